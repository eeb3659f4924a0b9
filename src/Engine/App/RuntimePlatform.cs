/*
 * Names five target platforms; Android is the zero, hence default, value.
 */
namespace Brambleward.Engine;

public enum RuntimePlatform
{
    Android,
    IPhonePlayer,
    WindowsPlayer,
    LinuxPlayer,
    OSXPlayer,
}
