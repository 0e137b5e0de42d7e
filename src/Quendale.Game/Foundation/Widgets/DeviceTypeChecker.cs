/*
 * Sorts a device into phone or tablet by its screen's shape and physical size.
 */
namespace Quendale.Game.Foundation.Widgets;

public enum ENUM_Device_Type { Tablet, Phone }

public static class DeviceTypeChecker
{
    public static float DeviceDiagonalSizeInInches() => (Screen.Size / Screen.Dpi).Length();

    /// <summary>
    /// Taking the larger of the ratio and its inverse makes 0.5 and 2 count alike, whichever way
    /// the screen is turned.
    /// </summary>
    public static ENUM_Device_Type GetDeviceType() =>
        MathF.Max(Screen.Ratio, 1 / Screen.Ratio) >= 2 || DeviceDiagonalSizeInInches() <= 6.5f
            ? ENUM_Device_Type.Phone
            : ENUM_Device_Type.Tablet;
}
