namespace Carom.Characters;

public abstract partial class Character
{
    /// <summary>The enemies' rig and everybody else's name their bones apart.</summary>
    public const string EnemyRigPrefix = "pallatin_3D_rig:";

    public const string OtherRigPrefix = "gravmoor_3D_rig:";

    /// <summary>The limbs that can be cut loose, by the bone that joins each to the body.</summary>
    private static readonly string[] Limbs = ["Shoulder_L", "Shoulder_R", "Head_M", "Hip_L", "Hip_R"];

    // The limbs' full bone names in each rig, spelled out once rather than at every blast.
    private static readonly List<string> EnemyLimbs = [.. Limbs.Select(limb => EnemyRigPrefix + limb)];
    private static readonly List<string> OtherLimbs = [.. Limbs.Select(limb => OtherRigPrefix + limb)];
    private static readonly List<string> Cut = [];

    private static int _lastGroup;

    /// <summary>Numbers the ragdolls from the start again, so that a fresh run builds them as the first did.</summary>
    internal static void ResetRagdollGroups() => _lastGroup = 0;

    /// <summary>Collects the ragdoll's colliders, bodies and joints under its rig, the rig itself included.</summary>
    public void GetRagDollBits()
    {
        if (ragDollRig == null)
        {
            (_ragDollColliders, _ragDollRigidbodies, _ragDollJoints) = ([], [], []);
            return;
        }

        _ragDollColliders = [.. OwnAndBelow<Collider>(ragDollRig)];
        _ragDollRigidbodies = [.. OwnAndBelow<Body>(ragDollRig)];
        _ragDollJoints = [.. OwnAndBelow<Joint>(ragDollRig)];

        // A ragdoll's bones pass through each other: held in the plane side by side, they would otherwise rub and
        // shove each other about where the limbs cross the body, and never come to rest.
        var group = ++_lastGroup;
        foreach (var body in _ragDollRigidbodies)
            body.collisionGroup = group;
    }

    /// <summary>Stands the character up, animated: only its creation does this.</summary>
    public void RagDollModeOff()
    {
        RagDollOn = false;
        foreach (var collider in _ragDollColliders)
        {
            collider.Enabled = false;
            collider.Prepare();
        }

        foreach (var body in _ragDollRigidbodies)
            body.isKinematic = true;

        // The joints hold only once the body goes limp, with their limits starting from the pose it is in then;
        // what they are made of is made now, with the level, and not in the frame of the death.
        foreach (var joint in _ragDollJoints)
        {
            joint.Enabled = false;
            joint.Prepare();
        }

        Animator?.Enabled = true;
        Collider?.Enabled = true;
        Rigidbody?.isKinematic = false;
    }

    /// <summary>Lets the body go limp for good; the animation stops where it was and physics carries on from there.</summary>
    public void RagDollModeOn()
    {
        if (RagDollOn)
            return;
        RagDollOn = true;
        Animator?.Enabled = false;
        Collider?.Enabled = false;
        if (Rigidbody is { } root)
        {
            root.isKinematic = true;
            root.ApplySettings();
        }

        foreach (var joint in _ragDollJoints)
        {
            if (joint.Exists())
                joint.Enabled = true;
        }

        foreach (var collider in _ragDollColliders)
            collider.Enabled = true;
        foreach (var body in _ragDollRigidbodies)
        {
            body.isKinematic = false;
            // The bones were carried by the animation: they go on from rest, not from the speed of the last pose.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Cuts up to <paramref name="slot"/> of the five limbs loose; each keeps its body and falls free.</summary>
    public void DismemberedBody(int slot)
    {
        if (ragDollRig == null)
            return;
        var cut = Draw(slot, this is Enemy ? EnemyLimbs : OtherLimbs, Cut);
        // The joints found under the rig with the level; one already cut is gone from the scene.
        foreach (var joint in _ragDollJoints)
        {
            if (joint.Exists() && cut.Contains(joint.SceneObject.Name))
                SceneObject.Destroy(joint);
        }
    }
    /// <summary>
    /// <paramref name="slot"/> distinct entries of <paramref name="data"/> drawn at random; all of it when it holds
    /// fewer.
    /// </summary>
    public static List<string> GetSubArrayBySlot(int slot, List<string> data) => Draw(slot, data, []);

    // The draw, into a list the caller gives.
    private static List<string> Draw(int slot, List<string> data, List<string> drawn)
    {
        if (data.Count < slot)
            return data;
        drawn.Clear();
        while (drawn.Count < slot)
        {
            var entry = data[Rng.Range(0, data.Count)];
            if (!drawn.Contains(entry))
                drawn.Add(entry);
        }

        return drawn;
    }

    private static T[] OwnAndBelow<T>(SceneObject root) where T : class =>
        root.GetComponentsInChildren<T>(includeInactive: true);
}
