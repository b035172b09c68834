namespace Carom.Engine;

/// <summary>
/// For a component that holds set-up values outside plain fields: it hands them to its copy, with a function that
/// turns references into the original hierarchy into references into the copy.
/// </summary>
public interface ICopyable
{
    void CopiedTo(Component copy, Func<object?, object?> remap);
}
