/*
 * Plays one busy scene twice with the same seed and demands identical results. Play builds the
 * bodies, gives them recorders that write into one shared list, flings them and returns that list
 * with the final state as text. The runs follow one another, and the first scene is disposed
 * before the second is made.
 */
namespace Carom.Tests.Platform.Engine.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_bodies_and_the_same_calls_in_the_same_order()
    {
        var first = Play(seed: 7);
        var second = Play(seed: 7);

        Assert.Equal(first.Calls.Count, second.Calls.Count);
        Assert.Equal(first.Calls, second.Calls);
        Assert.Equal(first.State, second.State);
        // Guards against an empty success: two runs in which little happened would also be equal.
        Assert.True(first.Calls.Count > 50, $"only {first.Calls.Count} calls");
        Assert.Contains(first.Calls, call => call.Contains("trigger enter"));
        Assert.Contains(first.Calls, call => call.StartsWith("Blade", StringComparison.Ordinal));
    }

    private static (List<string> Calls, List<string> State) Play(int seed)
    {
        using var scene = new PhysicsScene(seed);
        var bodies = BusyScene.Build(scene, ragdolls: 3, crates: 12);
        var calls = new List<string>();
        // One list for all bodies keeps the order of calls between bodies, which separate lists
        // would lose.
        foreach (var body in bodies)
            body.SceneObject.AddComponent(new Recorder { calls = calls });
        scene.Step();
        BusyScene.Fling(bodies);
        scene.Seconds(3);
        // Exact bits, not a tolerance: the same game must come out the same.
        var state = bodies.Select(b =>
            $"{b.Id} {Bits(b.Transform.Position)} {Bits(b.Velocity)} {b.Transform.Rotation.W:R}").ToList();
        return (calls, state);

        // The R format round-trips a float, so different values give different text.
        static string Bits(Vector3 value) => $"{value.X:R},{value.Y:R},{value.Z:R}";
    }

    private sealed class Recorder : Component, IContactHandler
    {
        public List<string> calls = [];

        public void OnCollisionEnter(Collision collision) => Note("enter", collision.Other);

        public void OnCollisionExit(Collision collision) => Note("exit", collision.Other);

        public void OnTriggerEnter(Collider other) => Note("trigger enter", other);

        public void OnTriggerExit(Collider other) => Note("trigger exit", other);

        /// <summary>
        /// Id and frame number are part of the line, so a call that comes a frame late or concerns
        /// a namesake counts as a difference.
        /// </summary>
        private void Note(string phase, Collider other) =>
            calls.Add($"{Name} {phase} {other.Name}#{other.Id} at {Time.FrameCount}");
    }
}
