/*
 * Carries one rewarded-video event, its kind and error record, to the game.
 */
namespace Groundwork.Platform.Ads;

public delegate void RewardedAdHandler(AdEventKind kind, AdError error);
