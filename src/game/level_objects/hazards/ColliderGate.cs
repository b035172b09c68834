using System.Collections;
using Carom.Characters;

namespace Carom.Blocks;

/// <summary>
/// The switch that fire, saws and buttons share: their colliders are off from the start, off again whenever the
/// silk hero starts an aim, and on from the start of each of its movements. In a level without the silk hero they
/// never come on. The handlers belong to one attempt: they go with the object, so a retry does not pile them up.
/// </summary>
public sealed class ColliderGate(Component owner)
{
    private Collider? _collider;
    private AimController? _aim;
    private bool _watching;

    public bool IsOn => _collider is { Enabled: true };

    /// <summary>Takes the owner's collider and switches it off; for the owner's creation step.</summary>
    public void Create()
    {
        _collider = owner.GetComponent<Collider>();
        DisableCollider();
    }

    public void DisableCollider()
    {
        if (owner.Exists() && _collider.Exists())
            _collider!.Enabled = false;
    }

    public void EnableCollider()
    {
        if (owner.Exists() && _collider.Exists())
            _collider!.Enabled = true;
    }

    /// <summary>For the owner's first frame: listens to the aim, and to the silk hero's movements.</summary>
    public IEnumerator Watch()
    {
        _aim = AimController.Instance;
        _aim?.OnAimStartEvent += DisableCollider;
        Tarvel.OnMoveEvent += EnableCollider;
        _watching = true;
        yield break;
    }

    /// <summary>For the owner's destroy step.</summary>
    public void Forget()
    {
        _aim?.OnAimStartEvent -= DisableCollider;
        _aim = null;
        if (_watching)
            Tarvel.OnMoveEvent -= EnableCollider;
        _watching = false;
    }
}
