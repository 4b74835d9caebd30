namespace Game.Core;

/// <summary>Distribution channel of the build. Each name is also a column heading of the advert table.</summary>
public enum AdChannelsType
{
    IOS = 0,
    StoreNorth = 1,
    StoreSouth = 2,
    VideoFeed = 3,
    VideoLive = 4,
}
