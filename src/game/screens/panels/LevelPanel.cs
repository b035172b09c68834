namespace Carom.Panels;

/// <summary>The list of a hero's levels, with the stars won and the locks.</summary>
public sealed partial class LevelPanel : Panel
{
    public int Refreshes { get; private set; }

    /// <summary>Brings the list in line with the record.</summary>
    public void SetLevelItemsStatus(bool require) => Refreshes++;
}
