using Carom.Manager;

namespace Carom.Characters;

public sealed partial class Tarvel
{
    /// <summary>The animation sets, one per action and change of place, in the order they are looked up.</summary>
    private static readonly (TarvelActionType Action, TarvelPlaceType Prev, TarvelPlaceType? Next)[] Sets =
    [
        (TarvelActionType.Move, TarvelPlaceType.Ground, null),
        (TarvelActionType.Move, TarvelPlaceType.Ground, TarvelPlaceType.Wall),
        (TarvelActionType.Move, TarvelPlaceType.Ground, TarvelPlaceType.BottomWall),
        (TarvelActionType.Move, TarvelPlaceType.Wall, null),
        (TarvelActionType.Move, TarvelPlaceType.Wall, TarvelPlaceType.Ground),
        (TarvelActionType.Move, TarvelPlaceType.Wall, TarvelPlaceType.BottomWall),
        (TarvelActionType.Move, TarvelPlaceType.BottomWall, null),
        (TarvelActionType.Move, TarvelPlaceType.BottomWall, TarvelPlaceType.Wall),
        (TarvelActionType.Move, TarvelPlaceType.BottomWall, TarvelPlaceType.Ground),
        (TarvelActionType.Kick, TarvelPlaceType.Ground, null),
        (TarvelActionType.Kick, TarvelPlaceType.Wall, TarvelPlaceType.Ground),
        (TarvelActionType.Kick, TarvelPlaceType.BottomWall, TarvelPlaceType.Ground),
    ];

    /// <summary>The sets built at the hero's first frame.</summary>
    public IReadOnlyList<TarvelAnimationController> AnimationControllers => _animatorOverrideControllers;

    /// <summary>The controller the hero plays now.</summary>
    public AnimatorController? CurrentController => Animator?.Controller;

    public void GenerateAnimationController()
    {
        _animatorOverrideControllers = [.. Sets.Select(set => GenerateAnimationController(set.Action, set.Prev, set.Next))];
    }

    public TarvelAnimationController GenerateAnimationController(TarvelActionType action, TarvelPlaceType prevPlaceType,
        TarvelPlaceType? nextPlaceType = null)
    {
        var next = nextPlaceType ?? prevPlaceType;
        var over = Animator?.Controller is { } current ? new AnimatorOverride(current) : null;
        var rows = CharacterManager.Instance?.GetTarvelAnimations(action, prevPlaceType, nextPlaceType) ?? [];
        foreach (var row in rows)
        {
            if (row.clip != null)
                over?.Replace(row.clip);
        }

        return new TarvelAnimationController(over ?? new AnimatorController("Silk", []), prevPlaceType, next, action);
    }

    /// <summary>Plays the set of the running action, then the animation itself.</summary>
    public override void SetAnimation(CharacterAnimation value)
    {
        if (SceneObject.IsDestroyed || Animator == null || isDead)
            return;
        var set = _animatorOverrideControllers.FirstOrDefault(found => found.ActionType == actionType &&
            found.PrevPlaceType == placeType && found.NextPlaceType == _targetPlaceType);
        if (set != null)
            Animator.Controller = set.OverrideController;
        base.SetAnimation(value);
    }

    /// <summary>Plays an animation and waits for its clip to end, plus <paramref name="extraTime"/>; gives the time
    /// waited, or 0 at once when there is no such clip.</summary>
    public async Task<float> SetAndWaitAnimation(CharacterAnimation value, float extraTime)
    {
        SetAnimation(value);
        if (Animator?.Controller is not { } controller)
            return 0;
        var name = value.ToString().Replace("Is", "");
        var clip = controller.AnimationClips.FirstOrDefault(found => found.Name == name);
        if (clip == null || clip.Length + extraTime <= 0)
            return 0;
        var seconds = clip.Length + extraTime;
        await Delays.Seconds(seconds, SceneObject);
        return seconds;
    }
}
