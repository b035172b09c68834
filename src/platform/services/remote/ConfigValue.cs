/*
 * Holds one raw value, null included, and converts it only when read. Each typed reader first
 * matches the raw kinds it knows, then falls back to parsing StringValue, so the text "12" still
 * reads as a number. A read that returns false leaves zero or false in its out argument.
 */
using System.Globalization;
using System.Text.Json;

namespace Carom.Services;

/// <summary>
/// One value of the remote configuration, read as the kind the reader wants. A value that is not of that kind
/// says so, rather than turning into something else.
/// </summary>
public readonly struct ConfigValue(object? raw)
{
    public bool HasValue => raw != null;

    /// <summary>
    /// Numbers are written in the invariant culture, so 1.5 gives "1.5" on every device and the
    /// parsers below can read it back.
    /// </summary>
    public string StringValue => raw switch
    {
        null => "",
        string text => text,
        JsonElement { ValueKind: JsonValueKind.String } element => element.GetString() ?? "",
        JsonElement element => element.GetRawText(),
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => raw.ToString() ?? "",
    };

    /// <summary>
    /// Text must match exactly: an int 1 becomes "1" and reads as true, while 2 or "True" is
    /// refused.
    /// </summary>
    public bool TryGetBoolean(out bool value)
    {
        value = false;
        switch (raw)
        {
            case bool flag:
                value = flag;
                return true;
            case JsonElement { ValueKind: JsonValueKind.True }:
                value = true;
                return true;
            case JsonElement { ValueKind: JsonValueKind.False }:
                return true;
        }

        var text = StringValue;
        if (text is "true" or "1")
            value = true;
        return text is "true" or "false" or "1" or "0";
    }

    /// <summary>
    /// Fractional kinds are refused, not truncated: a double 3.0 returns false, as does the text
    /// "3.0".
    /// </summary>
    public bool TryGetLong(out long value)
    {
        value = 0;
        return raw switch
        {
            int number => Set(number, out value),
            long number => Set(number, out value),
            JsonElement { ValueKind: JsonValueKind.Number } element => element.TryGetInt64(out value),
            float or double or bool => false,
            _ => long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out value),
        };
    }

    public bool TryGetDouble(out double value)
    {
        value = 0;
        return raw switch
        {
            int number => Set(number, out value),
            long number => Set(number, out value),
            float number => Set(number, out value),
            double number => Set(number, out value),
            JsonElement { ValueKind: JsonValueKind.Number } element => element.TryGetDouble(out value),
            bool => false,
            _ => double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out value),
        };
    }

    public override string ToString() => StringValue;

    /// <summary>
    /// Lets a switch arm assign and succeed in one expression; T comes from the out argument, so an
    /// int widens to long or double.
    /// </summary>
    private static bool Set<T>(T given, out T value)
    {
        value = given;
        return true;
    }
}
