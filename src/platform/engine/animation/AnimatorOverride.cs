namespace Carom.Engine;

/// <summary>
/// A controller made at run time over another, with some clips replaced by slot name (the name of the clip that the
/// base controller plays there). An override over an override starts with the replacements of the one below, and
/// leaves it unchanged.
/// </summary>
public sealed class AnimatorOverride : AnimatorController
{
    private readonly AnimatorController _base;
    private readonly Dictionary<string, AnimationClip> _replaced;

    public AnimatorOverride(AnimatorController over)
        : base($"{over.Name} (override)", over.Base.States, over.Base.Fade)
    {
        _base = over.Base;
        _replaced = over is AnimatorOverride lower ? new(lower._replaced) : [];
    }

    public override AnimatorController Base => _base;

    /// <summary>The clip that plays in a slot; setting it replaces that slot, and a slot the base lacks is ignored.</summary>
    public AnimationClip? this[string slot]
    {
        get => _replaced.GetValueOrDefault(slot) ?? _base.States.FirstOrDefault(state => state.Slot == slot)?.Clip;
        set
        {
            if (!HasSlot(slot))
                return;
            if (value == null)
                _replaced.Remove(slot);
            else
                _replaced[slot] = value;
            ClipsChanged();
        }
    }

    /// <summary>The base's slots, each with its replacement or null.</summary>
    public IReadOnlyList<(string Slot, AnimationClip? Clip)> Overrides =>
        [.. _base.States.Select(state => state.Slot).Distinct().Select(slot => (slot, _replaced.GetValueOrDefault(slot)))];

    public bool HasSlot(string slot)
    {
        // By index: a pose struck now and then through all of play should make no garbage.
        var states = _base.States;
        for (var index = 0; index < states.Count; index++)
        {
            if (states[index].Slot == slot)
                return true;
        }

        return false;
    }

    /// <summary>Puts a clip in the slot of its own name, if there is one; true if there was.</summary>
    public bool Replace(AnimationClip clip)
    {
        if (!HasSlot(clip.Name))
            return false;
        this[clip.Name] = clip;
        return true;
    }

    public override AnimationClip ClipOf(AnimatorState state) => _replaced.GetValueOrDefault(state.Slot) ?? state.Clip;
}
