using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Carom.Services;

/// <summary>
/// Reads a record that does not read whole one field at a time, so that one bad value costs that value and nothing
/// else: a field that does not read keeps the value a new record has, an entry of a list that does not read is left
/// out, and each says so in <see cref="Misses"/>, by its place in the record.
/// </summary>
internal sealed class FieldReader(JsonSerializerOptions options)
{
    // A value is quoted in a line of the log; one long enough to fill the line is cut short.
    private const int LongestQuote = 40;

    public List<string> Misses { get; } = [];

    /// <summary>What of the node reads as the type, or null when none of it does.</summary>
    public T? Read<T>(JsonNode? node, string where) =>
        TryRead(node, typeof(T), where, out var value) ? (T?)value : default;

    private bool TryRead(JsonNode? node, Type type, string where, out object? value)
    {
        if (TryWhole(node, type, out value))
            return true;
        var info = options.GetTypeInfo(type);
        if (info.Kind == JsonTypeInfoKind.Object && node is JsonObject fields && info.CreateObject != null)
        {
            var record = info.CreateObject();
            foreach (var property in info.Properties)
            {
                if (property.Set == null || !fields.TryGetPropertyValue(property.Name, out var field))
                    continue;
                var at = $"{where}.{property.Name}";
                if (TryRead(field, property.PropertyType, at, out var read))
                    property.Set(record, read);
                else
                {
                    var kept = property.Get?.Invoke(record);
                    Misses.Add($"{at} is {Quote(field)}, not {Kind(property.PropertyType)}: it stays {Shown(kept)}");
                }
            }

            value = record;
            return true;
        }

        if (info.Kind == JsonTypeInfoKind.Enumerable && node is JsonArray items && info.ElementType is { } element &&
            typeof(IList).IsAssignableFrom(type) && Activator.CreateInstance(type) is IList list)
        {
            for (var index = 0; index < items.Count; index++)
            {
                var at = $"{where}[{index}]";
                if (TryRead(items[index], element, at, out var read))
                    list.Add(read);
                else
                    Misses.Add($"{at} is {Quote(items[index])}, not {Kind(element)}: it is left out");
            }

            value = list;
            return true;
        }

        return false;
    }

    private bool TryWhole(JsonNode? node, Type type, out object? value)
    {
        try
        {
            value = node.Deserialize(type, options);
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException
            or FormatException or OverflowException or ArgumentException)
        {
            value = null;
            return false;
        }
    }

    private static string Quote(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= LongestQuote ? text : text[..LongestQuote] + "…";
    }

    private static string Shown(object? value) => value switch
    {
        null => "empty",
        bool flag => flag ? "true" : "false",
        IList list => $"a list of {list.Count}",
        DateTime time when time == DateTime.MinValue => "unset",
        IFormattable formattable => formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "empty",
    };

    private static string Kind(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
            return "a whole number in range";
        if (type == typeof(float) || type == typeof(double))
            return "a number";
        if (type == typeof(bool))
            return "true or false";
        if (type == typeof(DateTime))
            return "a date";
        if (type == typeof(string))
            return "a text";
        return typeof(IEnumerable).IsAssignableFrom(type) ? "a list" : "a record";
    }
}
