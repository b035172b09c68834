namespace Carom.Services;

/// <summary>What the mediation network tells of one ad: its unit, the network that filled it and what it earned.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, double Revenue);
