using System.Text.Json;
using System.Text.Json.Nodes;

namespace Carom.Services;

/// <summary>
/// Analytics that stay on this machine: one JSON line an event in <c>analytics.jsonl</c>. When the file grows past
/// its limit it becomes <c>analytics.1.jsonl</c>, replacing the one before, so the two never hold more than twice it.
/// </summary>
public sealed class LocalAnalytics(ServiceScript script, string dataFolder) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long MaxBytes = 512 * 1024;

    // One set of options for every line: a fresh set each time makes the writer learn its rules anew.
    private static readonly JsonSerializerOptions LineOptions = new() { WriteIndented = false };

    private readonly Dictionary<string, string> _properties = [];
    private string _userId = "";
    private bool _failing;

    public string PathOfLog => Path.Combine(dataFolder, FileName);

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await Delays.NextFrame();
        return script.AnalyticsUnavailable ? DependencyStatus.UnavailableOther : DependencyStatus.Available;
    }

    public void SetUserId(string userId) => _userId = userId;

    public void SetUserProperty(string name, string value) => _properties[name] = value;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters)
        {
            values[parameter.Name] = parameter.Number is { } number
                ? JsonValue.Create(number)
                : JsonValue.Create(parameter.Text ?? "");
        }

        var line = new JsonObject
        {
            ["time"] = (Clock.Current?.Now ?? DateTime.Now).ToString("O"),
            ["event"] = name,
            ["user"] = _userId,
            ["parameters"] = values,
        };
        Append(line.ToJsonString(LineOptions));
    }

    private void Append(string line)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = PathOfLog;
            if (File.Exists(path) && new FileInfo(path).Length + line.Length > MaxBytes)
                File.Move(path, Path.Combine(dataFolder, "analytics.1.jsonl"), overwrite: true);
            File.AppendAllText(path, line + "\n");
            _failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Said once while the events keep failing: they all fail alike.
            if (!_failing)
                Log.Warning($"Analytics: could not write an event: {error.Message}");
            _failing = true;
        }
    }
}
