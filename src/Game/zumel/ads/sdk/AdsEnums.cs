namespace Zumel.Ads.SDK;

// The numbers travel to the plugin and to the ad server as they are.

public enum EStoreType
{
    _GOOGLE_PLAY = 0,
    _HUAWEI = 1,
    _APPLE = 2,
}

public enum EContentRating
{
    _CHILDREN = 0,
    _TEEN = 1,
    _ADULT = 2,
}

public enum EGravity
{
    TOP = 0,
    BOTTOM = 1,
    TOP_LEFT = 2,
    TOP_RIGHT = 3,
    BOTTOM_LEFT = 4,
    BOTTOM_RIGHT = 5,
}

public enum EButtonResponse
{
    _YES = 0,
    _NO = 1,
    _LAITER = 2,
    _ESC = 3,
}
