/*
 * Checks the hero's turning, moods and skins on the hero of a real level, and compares the skin
 * looks as plain data. The skin tests write CurrentSkinId to the hero's record and then call
 * UseSkin, which reads it and changes the renderer's material.
 */
using Carom.Characters;
using Carom.Content;

namespace Carom.Tests.Game.Heroes.Characters;

public sealed class HeroTests : IDisposable
{
    private readonly CharacterRoom _room = new();

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// This property hides the enum of the same name, so the tests write Carom.Hero in full when
    /// they mean the enum.
    /// </summary>
    private Carom.Characters.Hero Hero => _room.Game.Hero!;

    [Fact]
    public void Flipping_turns_the_hero_half_round_and_back_to_no_turn_at_all()
    {
        Hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // Flip sets the turn and does not add to it: after a start of about 40 degrees, two calls
        // still give 180.
        Hero.Flip(true);
        Hero.Flip(true);
        Assert.True(Angles.Near(Angles.ToEuler(Hero.Transform.Rotation).Y, 180));

        Hero.Flip(false);
        Assert.Equal(Quaternion.Identity, Hero.Transform.Rotation);
    }

    [Fact]
    public void A_limp_hero_neither_cheers_nor_sulks()
    {
        Hero.SetAffectedAfterHit(new Vector3(1, 0, 0));
        // Clears whatever the hit itself played, so that the list shows only sounds from Happy and
        // Angry.
        _room.Game.Sounds.Clear();

        Hero.Happy();
        Hero.Angry();

        Assert.Empty(_room.Game.Sounds);
        Assert.Equal("IsIdle", Hero.CurrentAnimation);
    }

    [Fact]
    public void The_hero_wears_the_chosen_skin_and_an_unknown_one_changes_nothing()
    {
        var skin = Hero.GetComponentInChildren<SkinnedMeshRenderer>()!;
        _room.Game.HeroRecord.CurrentSkinId = 3;
        Hero.UseSkin();
        Assert.Same(CharacterSkins.HeroSkin(Carom.Hero.Umbrane, 3), skin.material);

        // One id lies above the range and one below. Skin 3 has to stay on in both cases, with no
        // fall back to a default. Assert.Same compares references, so HeroSkin must return one
        // shared material per skin.
        foreach (var unknown in new[] { 99, -1 })
        {
            _room.Game.HeroRecord.CurrentSkinId = unknown;
            Hero.UseSkin();
            Assert.Same(CharacterSkins.HeroSkin(Carom.Hero.Umbrane, 3), skin.material);
        }
    }

    [Fact]
    public void Every_hero_has_at_least_five_skins_that_differ_in_more_than_one_colour()
    {
        foreach (var hero in Enum.GetValues<Carom.Hero>())
        {
            var looks = Enumerable.Range(0, CharacterSkins.SkinsPerHero).Select(skin => CharacterSkins.HeroLook(hero, skin))
                .ToList();
            Assert.True(looks.Count >= 5);
            for (var a = 0; a < looks.Count; a++)
            {
                // Starting b after a compares each pair once and never a skin with itself; five
                // skins make ten pairs.
                for (var b = a + 1; b < looks.Count; b++)
                    Assert.True(Differences(looks[a], looks[b]) >= 2, $"{hero} skins {a} and {b} are too alike");
            }
        }
    }

    /// <summary>
    /// Counts how many of eleven traits differ, hair, headgear, extras and top among them, so two
    /// skins may pass without differing in colour. Equals copes with null on either side, and "is
    /// var pairs" only names the array for use inside the expression.
    /// </summary>
    private static int Differences(CharacterLook a, CharacterLook b) =>
        new object?[,]
        {
            { a.TopColor, b.TopColor }, { a.BottomColor, b.BottomColor }, { a.HatColor, b.HatColor },
            { a.AccentColor, b.AccentColor }, { a.GloveColor, b.GloveColor }, { a.ShoeColor, b.ShoeColor },
            { a.HairColor, b.HairColor }, { a.Hair, b.Hair }, { a.Headgear, b.Headgear }, { a.Extras, b.Extras },
            { a.Top, b.Top },
        } is var pairs
            ? Enumerable.Range(0, pairs.GetLength(0)).Count(index => !Equals(pairs[index, 0], pairs[index, 1]))
            : 0;
}
