namespace Carom;

/// <summary>The animator's names of the animations, made once: a switch of animation then makes no garbage.</summary>
public static class CharacterAnimationNames
{
    private static readonly string[] Names = Enum.GetNames<CharacterAnimation>();

    public static string Name(this CharacterAnimation value) =>
        (int)value >= 0 && (int)value < Names.Length ? Names[(int)value] : value.ToString();
}
