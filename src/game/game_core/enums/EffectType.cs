namespace Carom;

/// <summary>The pooled blood effects.</summary>
public enum EffectType
{
    BloodDirectional = 1,
    BloodSpray = 2,
}
