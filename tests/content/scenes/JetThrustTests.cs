/*
 * Checks that the flames of the second hero's preview follow its animator's IsFly flag: shown and
 * changing sprite while it is set, hidden once it is cleared.
 */
using Carom.Characters;
using Carom.Content;

namespace Carom.Tests.Content.Scenes;

public sealed class JetThrustTests : IDisposable
{
    private readonly MainGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_second_heros_jet_pack_burns_while_its_model_flies_and_goes_out_when_it_lands()
    {
        // Inactive objects are included because the lookup runs before the second hero is brought
        // up.
        var preview = _game.Runtime.Scenes.Running.SelectMany(scene => scene.FindAll<KestronPreview>(true)).Single();
        var thrust = preview.SceneObject.GetComponentInChildren<JetThrust>(includeInactive: true)!;
        var animator = thrust.GetComponent<Animator>()!;
        // The first hero stands on the turntable at the start; bring the second one up as its step button does.
        _game.Click("Next Hero");
        Assert.Equal(2, thrust.flames.Count);

        animator.SetBool(nameof(CharacterAnimation.IsFly), true);
        // The flag is only set on the animator, so a frame has to pass before the flames are
        // checked.
        _game.Step();
        Assert.All(thrust.flames, flame => Assert.True(flame.SceneObject.ActiveSelf));
        var first = thrust.flames[0].sprite;
        _game.Run(0.2f);
        // A different sprite after 0.2 s shows that the flame is animated, not merely switched on.
        Assert.NotSame(first, thrust.flames[0].sprite);

        animator.SetBool(nameof(CharacterAnimation.IsFly), false);
        _game.Step();
        Assert.All(thrust.flames, flame => Assert.False(flame.SceneObject.ActiveSelf));
    }
}
