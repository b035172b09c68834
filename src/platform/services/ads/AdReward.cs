/*
 * Carries the earned reward to the callback given to IDirectFullScreenAd.Show.
 */
namespace Carom.Services;

public sealed record AdReward(string Type, double Amount);
