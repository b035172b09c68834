namespace Carom.Content.Sound;

/// <summary>
/// Every sound effect and the music, made from recipes. The clips are made on first play, not here, so building the
/// library costs nothing at start-up; <see cref="Warm"/> makes them all ahead of time where that suits better.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<Sfx, AudioClip[]> _effects = [];

    public SoundLibrary()
    {
        foreach (var recipe in Recipes.All)
        {
            _effects[recipe.Sfx] = [.. Enumerable.Range(0, recipe.Variants).Select(variant => new AudioClip(
                $"{recipe.Sfx}{variant + 1}",
                () => Loudness.Finish(recipe.Make(variant), recipe.Category)))];
        }

        Music = new AudioClip("Music", Sound.Music.Loop);
    }

    /// <summary>The background loop: it is meant to repeat, and its last sample runs into its first.</summary>
    public AudioClip Music { get; }

    /// <summary>The takes of one effect, to pick among at random; empty for an id with no sound.</summary>
    public IReadOnlyList<AudioClip> ClipsOf(Sfx sfx) => _effects.TryGetValue(sfx, out var clips) ? clips : [];

    /// <summary>Every effect's clips as rows of id and clip, grouped by id in the order of the ids.</summary>
    public IEnumerable<(Sfx Sfx, AudioClip Clip)> Rows() =>
        _effects.OrderBy(e => e.Key).SelectMany(e => e.Value.Select(clip => (e.Key, clip)));

    /// <summary>Every clip, the music last.</summary>
    public IEnumerable<AudioClip> All() => Rows().Select(r => r.Clip).Append(Music);

    /// <summary>Makes every clip now, for a loading screen, spread over the cores: the clips are independent.</summary>
    public void Warm() => Parallel.ForEach(All(), clip => _ = clip.Samples);
}
