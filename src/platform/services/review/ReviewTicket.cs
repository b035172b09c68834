namespace Carom.Services;

/// <summary>Permission, from the store, to show its review flow once.</summary>
public sealed class ReviewTicket;
