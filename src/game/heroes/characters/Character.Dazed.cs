using Carom.Manager;

namespace Carom.Characters;

public abstract partial class Character
{
    /// <summary>The stars circle this far above the middle of the head, in world units.</summary>
    private static readonly Vector3 DazedLift = new(0, 0.3f, 0);

    private Transform? _head;
    private SceneObject? _dazed;

    /// <summary>
    /// Knocked down by a blow too slow to kill, and still alive: stars circle over the head until the character dies.
    /// A limp body that lives looks much like a dead one, and a level with one left is not won.
    /// </summary>
    public bool IsDazed => _dazed.Exists();

    private void FindHead()
    {
        var prefix = this is Enemy ? EnemyRigPrefix : OtherRigPrefix;
        _head = ragDollRig?.Transform.FindDeep(prefix + "Head_M") ?? ragDollRig?.Transform;
    }

    /// <summary>Shows, follows or takes away the stars, by whether the character lies limp and alive.</summary>
    private void KeepDazedMark()
    {
        if (!RagDollOn || isDead)
        {
            if (_dazed.Exists())
                SceneObject.Destroy(_dazed!);
            _dazed = null;
            return;
        }

        if (!_dazed.Exists())
            _dazed = VfxManager.Instance?.AddDazedEffect(Transform);
        if (_dazed == null || _head == null)
            return;
        // The head tumbles with the body; the stars stay level above it.
        _dazed.Transform.Position = _head.Position + DazedLift;
        _dazed.Transform.Rotation = Quaternion.Identity;
    }
}
