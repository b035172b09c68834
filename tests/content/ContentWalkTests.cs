/*
 * Boots the game through MainGame and compares its live managers, scenes and clip controller with
 * the enums and names that lookups go by. The five walks do not depend on each other's order; each
 * appends a line per gap to the shared list, which the test prints at the end. The managers are
 * reached through their static Instance, so the game has to be built first, as the field
 * initialiser does.
 */
using Carom.Characters;
using Carom.Content;
using Carom.Manager;
using Carom.Tests.Content.Scenes;
using Carom.Ui;

namespace Carom.Tests.Content;

/// <summary>
/// Walks what the booted game really holds, the way a loader would, and lists everything that something looks for
/// and would not find: a sound for an effect id, a material for a kind or a skin, a skin's logo or background, a
/// clip that an override slot or a wait names, a letter that a text on the screen uses. Every gap is reported
/// together, so one run shows all there is to mend.
/// </summary>
public sealed class ContentWalkTests : IDisposable
{
    private readonly MainGame _game = new();
    private readonly List<string> _missing = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Nothing_that_the_game_looks_for_is_missing()
    {
        WalkSounds();
        WalkCharacters();
        WalkSkins();
        WalkClips();
        WalkTexts();

        Assert.True(_missing.Count == 0, "missing:\n" + string.Join("\n", _missing));
    }

    private void WalkSounds()
    {
        var rows = SoundManager.Instance!.soundData.sfxData;
        foreach (var sfx in Enum.GetValues<Sfx>())
        {
            // A row without a clip is as bad as no row. Going through the enum and not the table
            // means that a newly added effect is reported until it gets a row.
            if (!rows.Any(row => row.sfx == sfx && row.audioClip != null))
                _missing.Add($"a sound for {sfx}");
        }

        if (SceneMusic() == null)
            _missing.Add("the music");
    }

    /// <summary>
    /// Takes the first source on the music bus, switched off or not; a source without a clip gives
    /// null, just as no source does.
    /// </summary>
    private AudioClip? SceneMusic() => _game.Runtime.Scenes.Running
        .SelectMany(scene => scene.FindAll<AudioSource>(includeInactive: true))
        .FirstOrDefault(source => source.bus == AudioBus.Music)?.clip;

    private void WalkCharacters()
    {
        var data = CharacterManager.Instance!.characterData;
        foreach (var kind in Enum.GetValues<Villain>())
        {
            if (!data.enemyData.Any(row => row.villain == kind && row.material != null))
                _missing.Add($"a material for enemy kind {(int)kind}");
        }

        foreach (var kind in Enum.GetValues<Civilian>())
        {
            if (!data.civilianData.Any(row => row.civilian == kind && row.material != null))
                _missing.Add($"a material for hostage kind {(int)kind}");
        }

        foreach (var hero in Enum.GetValues<Hero>())
        {
            for (var skin = 0u; skin < CharacterSkins.SkinsPerHero; skin++)
            {
                // Skins are numbered from 0 and matched by the row's id, not by its place in the
                // table.
                if (!data.heroData.Any(row => row.hero == hero && row.id == skin && row.material != null))
                    _missing.Add($"a material for {hero} skin {skin}");
            }
        }
    }

    private void WalkSkins()
    {
        var transition = Find<LoadingLevel>();
        var backgrounds = BgManager.Instance!;
        foreach (var hero in Enum.GetValues<Hero>())
        {
            // The last arm takes Zorvia and anything not named above, so a new hero needs an arm
            // of its own in both switches or it is checked against Zorvia's art.
            var logos = hero switch
            {
                Hero.Umbrane => transition.umbraneSprites,
                Hero.Kestron => transition.kestronSprites,
                Hero.Tarvel => transition.tarvelSprites,
                _ => transition.zorviaSprites,
            };
            var places = hero switch
            {
                Hero.Umbrane => backgrounds.umbraneBG,
                Hero.Kestron => backgrounds.kestronBG,
                Hero.Tarvel => backgrounds.tarvelBG,
                _ => backgrounds.zorviaBG,
            };
            for (var skin = 0; skin < CharacterSkins.SkinsPerHero; skin++)
            {
                // A short array is a gap to report, so the length is tested before the index;
                // otherwise the first missing skin would end the walk with an exception.
                if (skin >= logos.Length || !Paints(logos[skin]))
                    _missing.Add($"a logo for {hero} skin {skin}");
                // A background is a scene object, so its picture is that of the first sprite
                // renderer found on or below it, even a switched-off one.
                var picture = skin < places.Length
                    ? places[skin]?.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.sprite
                    : null;
                if (!Paints(picture))
                    _missing.Add($"a background for {hero} skin {skin}");
                if (!Paints(SkinArt.Cell(hero, skin)))
                    _missing.Add($"a carousel cell for {hero} skin {skin}");
            }
        }
    }

    private void WalkClips()
    {
        var data = CharacterManager.Instance!.characterData;
        var controller = CharacterClips.Controller;
        foreach (var row in data.enemyAnimationData.Concat(data.heroAnimationData))
        {
            if (row.clip == null)
                _missing.Add($"a clip for {row.type}");
        }

        // An alternative takes the place of the state's own clip, so the state must be there by the slot's name.
        foreach (var set in data.enemyAnimationData.GroupBy(row => row.type).Where(set => set.Count() > 1))
        {
            // Drops the leading "Is" and adds 1: a type called IsShoot needs the state Shoot1,
            // whose parameter must be IsShoot again. A state that is not found gives null and
            // fails the same comparison.
            var slot = set.Key.ToString()[2..] + "1";
            if (controller.FindState(slot)?.Parameter != set.Key.ToString())
                _missing.Add($"the slot {slot} that the alternatives of {set.Key} fill");
        }

        foreach (var preview in _game.Runtime.Scenes.Running.SelectMany(scene => scene.FindAll<HeroPreview>(true)))
        {
            // An empty list is a gap too; the check for null clips alone would let it pass.
            if (preview.coolClips.Count == 0 || preview.coolClips.Any(clip => clip == null))
                _missing.Add($"cool poses for the preview of {preview.hero}");
        }

        if (controller.FindState("Cool1") == null)
            _missing.Add("the slot Cool1 that the previews' cool poses fill");

        // The silk hero waits for these clips to end; without one it would not wait at all.
        foreach (var animation in new[]
        {
            CharacterAnimation.IsShoot, CharacterAnimation.IsLanding, CharacterAnimation.IsStandUp,
            CharacterAnimation.IsCloseKick, CharacterAnimation.IsKick, CharacterAnimation.IsJump,
        })
        {
            // Clips go by the name without "Is", so IsShoot is looked up as Shoot.
            if (controller.FindClip(animation.ToString()[2..]) == null)
                _missing.Add($"the clip {animation.ToString()[2..]} that the silk hero waits on");
        }
    }

    private void WalkTexts()
    {
        // A label without a font of its own is checked against the default font; if that is null
        // as well, each visible letter is reported below.
        var texts = _game.Runtime.Scenes.Running
            .SelectMany(scene => scene.FindAll<UiText>(includeInactive: true))
            .Select(label => (Where: label.SceneObject.Name, label.text, Font: label.font ?? Font.Default))
            .ToList();
        // What the screens fill in as they go, with every figure.
        var formats = HomeManager.HeroTitles
            .Concat(Enum.GetValues<Hero>().Select(HomeManager.UnlockText).OfType<string>())
            .Concat(["LEVEL 0123456789", "x0123456789", "+0123456789", "0123456789/0123456789"]);
        texts.AddRange(formats.Select(text => ("a filled format", text, (Font?)Lettering.Font)));

        foreach (var (where, text, font) in texts)
        {
            // A letter is reported once per text, however often it occurs there; white space needs
            // no glyph.
            foreach (var letter in text.Where(letter => !char.IsWhiteSpace(letter)).Distinct())
            {
                if (font == null || !font.Has(letter))
                    _missing.Add($"the letter '{letter}' that {where} writes in \"{text}\"");
            }
        }
    }

    /// <summary>
    /// Throws when no running scene holds a T, so WalkSkins cannot go on without a LoadingLevel.
    /// </summary>
    private T Find<T>() where T : class =>
        _game.Runtime.Scenes.Running.SelectMany(scene => scene.FindAll<T>(includeInactive: true)).First();

    private static bool Paints(Sprite? sprite)
    {
        if (sprite == null)
            return false;
        // Reading the markup can fail on the disk, and a file that is not found raises a kind of
        // IOException; turning that into false keeps the walk going, so the other gaps are still
        // listed.
        try
        {
            return sprite.Markup.Contains("<svg", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
