namespace Carom;

/// <summary>A plain singleton, made on first use.</summary>
public class SGT<T> where T : class, new()
{
    protected static T? instance;

    public static T Instance => instance ??= new T();
}
