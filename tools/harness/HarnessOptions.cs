using Carom.Levels;
using Carom.Services;

namespace Carom.Tools.Harness;

/// <summary>How a <see cref="GameHarness"/> starts.</summary>
public sealed class HarnessOptions
{
    /// <summary>The data folder; a fresh temporary one, removed at the end, when null.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the level files are, as assets/levels/ holds them; the project's own when null.</summary>
    public string? LevelsFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Boot as the game does, warming the physics and making the sounds behind the bar; slower to start.</summary>
    public bool Warm { get; init; }

    /// <summary>What builds the objects of a level file; the game's own content when null.</summary>
    public LevelBuilders? Builders { get; init; }

    /// <summary>Sets how the local services behave before the game starts: slow, failing or offline.</summary>
    public Action<ServiceScript>? Script { get; init; }
}
