using Carom.Characters;
using Xunit.Abstractions;

namespace Carom.Tests.Game.Heroes.Characters;

/// <summary>How the bodies fly and land: thrown in an arc, kept in their room, at rest within seconds.</summary>
public sealed class RagdollFeelTests : IDisposable
{
    private const float Sinking = 0.1f;
    private const float BladeSpeed = 20;

    private readonly CharacterRoom _room = new();
    private readonly ITestOutputHelper _output;

    public RagdollFeelTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _room.Dispose();

    [Fact]
    public void A_character_on_a_platform_stands_still_and_upright()
    {
        var root = _room.Enemy.GetComponent<Body>()!;
        var start = root.Position;
        _room.Game.Run(3);

        Assert.False(_room.Enemy.RagDollOn);
        Assert.True(Vector3.Distance(start, root.Position) < 0.02f, $"drifted to {root.Position}");
        Assert.Equal(Quaternion.Identity, root.Rotation);
        // The feet are at the pivot: the ankles stand just above the platform.
        var ankles = CharacterRoom.Named(_room.Enemy.Transform, "Ankle_L").Concat(
            CharacterRoom.Named(_room.Enemy.Transform, "Ankle_R")).ToList();
        Assert.Equal(2, ankles.Count);
        Assert.All(ankles, ankle => Assert.InRange(ankle.Position.Y, CharacterRoom.Floor + 0.03f, CharacterRoom.Floor + 0.15f));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(25f, false)]
    [InlineData(60f, false)]
    [InlineData(160f, false)]
    [InlineData(30f, true)]
    [InlineData(-40f, true)]
    [InlineData(120f, true)]
    public void A_hit_throws_the_body_in_an_arc_that_stays_in_its_room_and_comes_to_rest(float degrees, bool kick)
    {
        var half = new Vector2(3.5f, 4.5f);
        var centre = new Vector2(0, CharacterRoom.Floor + half.Y);
        CharacterRoom.Room(centre, half);
        var enemy = _room.Enemy;
        var angle = degrees * MathF.PI / 180;
        var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        // The silk hero's kick is the hardest push a body takes: about 27 u/s on every bone.
        if (kick)
            enemy.SetAffectAfterKick(along);
        else
            enemy.SetAffectedAfterHit(along * BladeSpeed);
        var bones = CharacterRoom.Bones(enemy);
        _room.Game.Step();
        var startHeight = bones.Average(bone => bone.Position.Y);
        var depths = bones.Select(bone => bone.Position.Z).ToArray();

        var (peak, frames, fastest) = (startHeight, 0, 0f);
        for (; frames < 8 * Clock.FramesPerSecond && !bones.All(bone => bone.IsSleeping); frames++)
        {
            _room.Game.Step();
            foreach (var bone in bones)
            {
                var at = bone.Position;
                Assert.InRange(at.X, centre.X - half.X - Sinking, centre.X + half.X + Sinking);
                Assert.InRange(at.Y, centre.Y - half.Y - Sinking, centre.Y + half.Y + Sinking);
                fastest = MathF.Max(fastest, bone.Velocity.Length());
            }

            peak = MathF.Max(peak, bones.Average(bone => bone.Position.Y));
        }

        _output.WriteLine($"{(kick ? "kick" : "blade")} {degrees}°: rose {peak - startHeight:0.00}, fastest {fastest:0.0}, rest after {frames / 60f:0.0} s");
        Assert.InRange(fastest, 0, kick ? 40 : BladeSpeed);
        // Most lie still in three to four seconds; a body rocking on its round head takes up to six.
        Assert.True(frames <= 6 * Clock.FramesPerSecond, $"still moving after {frames / 60f:0.0} s");
        for (var index = 0; index < bones.Length; index++)
            Assert.Equal(depths[index], bones[index].Position.Z, 3);
    }

    [Fact]
    public void A_blast_throws_a_body_clear_without_tearing_it_apart()
    {
        var enemy = _room.Enemy;
        enemy.SetAffectedByExplosion(3000, enemy.Transform.Position + new Vector3(-0.5f, 0.2f, 0), 3);
        _room.Game.Run(0.5f);

        var bones = CharacterRoom.Bones(enemy);
        Assert.True(bones.Average(bone => bone.Position.X) > enemy.Transform.Position.X + 0.5f);
        // Joined bones stay joined: no bone is further from the pelvis than a body is tall.
        var pelvis = bones[0].Position;
        Assert.All(bones, bone => Assert.True(Vector3.Distance(pelvis, bone.Position) < 1.6f, bone.Name));
    }
}
