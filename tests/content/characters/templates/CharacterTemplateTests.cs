/*
 * Builds enemies, hostages and heroes through CharacterTemplates and checks their tags, scale,
 * ragdoll bones, joints, hand and facing. The kinds share one theory, whose rows carry the builder
 * together with the tag and bone prefix expected of it. xUnit makes a new instance of the class
 * for each test, so each has its own Runtime, created before the test builds a character and
 * disposed after it.
 */
using Carom.Characters;
using Carom.Content;

namespace Carom.Tests.Content.Characters.Templates;

public sealed class CharacterTemplateTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    public void Dispose() => _runtime.Dispose();

    public static TheoryData<string, Func<SceneObject>, string, string> Kinds => new()
    {
        { "enemy", () => CharacterTemplates.Enemy((Villain)4), "Enemy", Character.EnemyRigPrefix },
        { "hostage", () => CharacterTemplates.Hostage((Civilian)2), "Civilian", Character.OtherRigPrefix },
        { "hero", () => CharacterTemplates.Hero<Umbrane>(), "Player", Character.OtherRigPrefix },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_character_stands_a_person_tall_on_its_pivot_tagged_with_eleven_bones(string kind,
        Func<SceneObject> build, string tag, string prefix)
    {
        // The character is checked as a copy made by a Template, so references between its parts
        // must survive instantiation.
        var character = new Template(kind, build).Instantiate();
        var root = character.GetComponent<Character>()!;

        Assert.Equal(tag, character.Tag);
        Assert.Equal(new Vector3(CharacterTemplates.RootScale), character.Transform.LocalScale);
        Assert.Equal(11, root.RagDollBodies.Count);
        Assert.All(root.RagDollBodies, bone =>
        {
            Assert.Equal("BodyPart", bone.SceneObject.Tag);
            Assert.StartsWith(prefix, bone.Name);
            // A bone must point at the Character of this very copy, not at the one on the
            // prototype.
            Assert.Same(root, bone.GetComponent<BodyPart>()!.character);
        });
        // Matching the full name, prefix included, counts only the joints of the two shoulders,
        // the head and the two hips; other ball joints would not add to the five.
        Assert.Equal(5, character.GetComponentsInChildren<BallSocketJoint>(true).Count(joint =>
            new[] { "Shoulder_L", "Shoulder_R", "Head_M", "Hip_L", "Hip_R" }.Any(limb => joint.Name == prefix + limb)));
        Assert.Equal(tag == "Player", character.GetComponent<AimIK>() != null);

        var standing = character.GetComponent<CapsuleCollider>()!.Bounds;
        Assert.Equal(0, standing.Min.Y, 2);
        Assert.Equal(Rig.Height, standing.Max.Y, 2);
        // Local offsets of the game, at root scale: 0.15 is the chest, 0.3 the top of the head.
        Assert.InRange(character.Transform.TransformPoint(new Vector3(0, 0.15f, 0)).Y, 0.65f, 0.85f);
        // The ranges centre on 0.75 and 1.5, so doubling the local offset from 0.15 to 0.3 must
        // double the height above the pivot.
        Assert.InRange(character.Transform.TransformPoint(new Vector3(0, 0.3f, 0)).Y, 1.4f, 1.6f);
    }

    [Fact]
    public void The_blade_and_the_rocket_leave_from_the_hand_that_the_arm_aims()
    {
        foreach (var hero in new[] { CharacterTemplates.Hero<Umbrane>(), CharacterTemplates.Hero<Kestron>() })
        {
            var launching = new Template("hero", () => hero).Instantiate().GetComponent<LaunchingHero>()!;
            var hand = launching.handPosition!;

            Assert.Same(launching.GetComponent<AimIK>()!.hand, hand);
            Assert.EndsWith("Wrist_R", hand.SceneObject.Name);
            // The launch point must differ from the spot 0.7 above the pivot, so a hero that
            // ignored its hand would fail here.
            Assert.NotEqual(launching.Transform.Position + new Vector3(0, 0.7f, 0), launching.HandPoint);
        }
    }

    [Fact]
    public void Unturned_a_character_faces_along_x_and_turned_a_quarter_it_faces_the_camera()
    {
        var character = CharacterTemplates.Enemy(0);
        var eyes = Find(character.Transform, "Eyes_M")!;
        Assert.True(eyes.Position.X > 0.2f, $"eyes at {eyes.Position}");

        character.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // A quarter turn about Y carries +X to -Z, so eyes that were beyond x 0.2 must now lie
        // beyond z -0.2.
        Assert.True(eyes.Position.Z < -0.2f, $"eyes at {eyes.Position}");
    }

    /// <summary>
    /// Searches depth first and returns the first transform whose name ends with the suffix, or
    /// null when none does. The suffix is enough because bone names start with a prefix that
    /// depends on the kind.
    /// </summary>
    private static Transform? Find(Transform from, string suffix) =>
        from.SceneObject.Name.EndsWith(suffix) ? from : from.Children.Select(child => Find(child, suffix)).FirstOrDefault(
            found => found != null);
}
