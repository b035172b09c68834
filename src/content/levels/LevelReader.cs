using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Carom.Levels;

/// <summary>
/// Reads a level file. Anything wrong with it, from a typo in a key to a level without a hero, is an error that names
/// the file and the line.
/// </summary>
public static class LevelReader
{
    private static readonly IDeserializer Deserializer = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .WithTypeDiscriminatingNodeDeserializer(options =>
            options.AddKeyValueTypeDiscriminator<LevelObject>("kind", LevelKinds.Records.ToDictionary()))
        .Build();

    public static LevelFile ReadFile(string path) => Read(File.ReadAllText(path), Path.GetFileName(path));

    public static LevelFile Read(string text, string fileName)
    {
        var lines = Lines(text, fileName);
        LevelFile? level;
        try
        {
            level = Deserializer.Deserialize<LevelFile>(text);
        }
        catch (YamlException error)
        {
            throw new LevelFileException(fileName, (int)error.Start.Line, Plain(error), error);
        }

        if (level == null)
            throw new LevelFileException(fileName, 1, "the file is empty");
        for (var index = 0; index < level.Objects.Count; index++)
            level.Objects[index].Line = lines.Objects[index];
        LevelChecks.Check(level, fileName, lines);
        return level;
    }

    // Kinds are checked before the records are read, so that a wrong kind reads as such and not as a missing type.
    private static LevelLines Lines(string text, string fileName)
    {
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(text));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException error)
        {
            throw new LevelFileException(fileName, (int)error.Start.Line, Plain(error), error);
        }
        catch (InvalidOperationException error)
        {
            // The scanner gives up on some broken text without saying where: the last thing it read is close.
            var line = (int)(parser.Current?.End.Line ?? 1);
            throw new LevelFileException(fileName, line, $"the text does not read as YAML ({error.Message})", error);
        }

        var lines = new LevelLines();
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            return lines;
        foreach (var (key, value) in root.Children)
            lines.Keys[((YamlScalarNode)key).Value ?? ""] = Line(key);
        if (root.Children.TryGetValue(new YamlScalarNode("solution"), out var solution) &&
            solution is YamlSequenceNode gestures)
            lines.Solution.AddRange(gestures.Select(Line));
        if (!root.Children.TryGetValue(new YamlScalarNode("objects"), out var objects))
            return lines;
        if (objects is not YamlSequenceNode list)
            throw new LevelFileException(fileName, Line(objects), "objects must be a list");
        foreach (var item in list)
        {
            var line = Line(item);
            if (item is not YamlMappingNode fields)
                throw new LevelFileException(fileName, line, "each object must be a mapping with a kind and an at");
            if (!fields.Children.TryGetValue(new YamlScalarNode("kind"), out var kind) || kind is not YamlScalarNode name)
                throw new LevelFileException(fileName, line, "an object has no kind");
            if (!LevelKinds.Records.ContainsKey(name.Value ?? ""))
            {
                var known = string.Join(", ", LevelKinds.Records.Keys);
                throw new LevelFileException(fileName, Line(kind), $"unknown kind '{name.Value}' (known: {known})");
            }

            lines.Objects.Add(line);
        }

        return lines;
    }

    private static int Line(YamlNode node) => (int)node.Start.Line;

    // The library wraps the reason why a value does not fit in an outer error that says only where.
    private static string Plain(YamlException error)
    {
        var inner = error;
        while (inner.InnerException is YamlException deeper)
            inner = deeper;
        var text = inner.InnerException?.Message ?? inner.Message;
        var cut = text.IndexOf("): ", StringComparison.Ordinal);
        return text.StartsWith('(') && cut > 0 ? text[(cut + 3)..] : text;
    }
}
