using Playroom.Engine.Platform;

namespace Zumel.Setting;

/// <summary>Tells whether the screen changed size since it was last asked; the first question always answers yes.</summary>
internal struct ScreenWatch
{
    int m_width;
    int m_height;

    public bool Changed(IPlatform platform)
    {
        if (platform.ScreenWidth == m_width && platform.ScreenHeight == m_height) return false;
        m_width = platform.ScreenWidth;
        m_height = platform.ScreenHeight;
        return true;
    }
}
