using System.Collections;

namespace Carom.Engine;

/// <summary>Runs the step routines of the running game.</summary>
public static class Routines
{
    private static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("No game is running.");

    /// <summary>Starts a routine that ends with its owner, or runs to its end if it has none.</summary>
    public static Routine Start(SceneObject? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        var runtime = Runtime;
        if (routine.Step(runtime.Clock))
            runtime.RoutineList.Add(routine);
        return routine;
    }

    public static void StopAll(SceneObject owner)
    {
        if (Runtime.Current is not { } runtime)
            return;
        foreach (var routine in runtime.RoutineList)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }
}
