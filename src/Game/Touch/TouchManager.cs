namespace Vexo;

/// <summary>What kind of device the game runs on.</summary>
public static class TouchManager
{
    /// <summary>True on handheld systems only; desktops and anything unknown are not mobile.</summary>
    public static bool IsMobileDevice() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
}
