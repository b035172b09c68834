namespace Carom;

/// <summary>
/// The direct network's ad units for one kind of ad, tried from the last towards the first as loads fail.
/// </summary>
public sealed class AdmobIdChain
{
    public int currentIndex;
    public float reloadDelayed;
    public List<string> ids;

    public AdmobIdChain(string[] ids_array, float reload_delay)
    {
        ids = [.. ids_array];
        reloadDelayed = reload_delay;
        currentIndex = ids.Count - 1;
    }

    public AdmobIdChain(string id, float reload_delay)
    {
        ids = [id];
        reloadDelayed = reload_delay;
        currentIndex = 0;
    }

    public string GetId() => ids[currentIndex];

    public void Next() => currentIndex = Math.Max(currentIndex - 1, 0);

    public bool IsBottom() => currentIndex == 0;

    public void Reset() => currentIndex = ids.Count - 1;
}
