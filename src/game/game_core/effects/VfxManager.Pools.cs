namespace Carom.Manager;

public sealed partial class VfxManager
{
    /// <summary>Plays a pooled effect at <paramref name="position"/>; when every one is busy the pool grows by one.</summary>
    public ParticleSystem? AddEffect(Vector3 position, EffectType type)
    {
        var pool = GetPoolByType(type);
        var effect = pool.FirstOrDefault(system => system.Exists() && !system.IsPlaying);
        if (effect == null)
        {
            effect = Make(type);
            if (effect == null)
                return null;
            pool.Add(effect);
            Log.Warning($"VfxManager: Init effect: {type}");
        }

        effect.SceneObject.SetActive(true);
        effect.Transform.Position = position;
        effect.Play();
        return effect;
    }

    public void Init()
    {
        InitEffect(EffectType.BloodDirectional, PoolSize);
        InitEffect(EffectType.BloodSpray, PoolSize);
        // The puffs of a blast that kills a room at once are made here, not in the frame of the blast.
        for (var index = _deadPuffs.Count; index < PoolSize; index++)
            MakeDeadPuff();
    }

    /// <summary>Empties the pool of <paramref name="type"/> and fills it with <paramref name="slot"/> idle copies.</summary>
    public void InitEffect(EffectType type, int slot)
    {
        var pool = GetPoolByType(type);
        // The copies it held go with it: left behind, they would idle under the manager for as long as it lives.
        foreach (var effect in pool)
            SceneObject.Destroy(effect.Exists() ? effect.SceneObject : null);
        pool.Clear();
        for (var index = 0; index < slot; index++)
        {
            if (Make(type) is not { } effect)
                return;
            effect.SceneObject.SetActive(false);
            pool.Add(effect);
        }
    }

    /// <summary>Brings back every pooled effect; one-off effects end with their parents or by themselves.</summary>
    public void Clear()
    {
        ClearEffect(EffectType.BloodDirectional);
        ClearEffect(EffectType.BloodSpray);
        foreach (var puff in _deadPuffs)
        {
            if (!puff.Root.Exists())
                continue;
            foreach (var part in puff.Parts)
                part.SceneObject.SetActive(false);
            puff.Root.Transform.SetParent(Transform, keepWorldPlace: false);
        }
    }

    public void ClearEffect(EffectType type)
    {
        foreach (var effect in GetPoolByType(type))
        {
            if (!effect.Exists())
                continue;
            effect.Stop(clear: true);
            effect.SceneObject.SetActive(false);
            effect.Transform.SetParent(Transform, keepWorldPlace: false);
        }
    }

    public List<ParticleSystem> GetPoolByType(EffectType type) => type switch
    {
        EffectType.BloodDirectional => _bloodDirectionalEffects,
        EffectType.BloodSpray => _bloodSprayEffects,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a pooled effect"),
    };

    public Template? GetParticleSystemByType(EffectType type) => type switch
    {
        EffectType.BloodDirectional => bloodDirectionalEffect,
        EffectType.BloodSpray => bloodSprayEffect,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a pooled effect"),
    };

    /// <summary>A kept puff that is not playing, or a new one when all are; puffs gone with their level are dropped.</summary>
    private DeadPuff? FreeDeadPuff()
    {
        _deadPuffs.RemoveAll(static puff => !puff.Root.Exists());
        foreach (var puff in _deadPuffs)
        {
            if (puff.IsFree)
                return puff;
        }

        return MakeDeadPuff();
    }

    private DeadPuff? MakeDeadPuff()
    {
        if (deadEffect == null)
            return null;
        var root = deadEffect.Instantiate(Transform);
        var parts = root.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var part in parts)
        {
            // A kept puff switches its parts off when they have played, instead of taking them away.
            part.stopAction = StopAction.Disable;
            part.SceneObject.SetActive(false);
        }

        var puff = new DeadPuff(root, parts);
        _deadPuffs.Add(puff);
        return puff;
    }

    private ParticleSystem? Make(EffectType type)
    {
        if (GetParticleSystemByType(type) is not { } template)
            return null;
        var made = template.Instantiate(Transform);
        return made.GetComponent<ParticleSystem>() ?? made.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    private sealed record DeadPuff(SceneObject Root, ParticleSystem[] Parts)
    {
        public bool IsFree => Array.TrueForAll(Parts, static part => !part.SceneObject.ActiveSelf);
    }
}
