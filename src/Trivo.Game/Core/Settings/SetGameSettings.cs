/*
 * Writes its constructor values to the device state on Awake; neverSleep is or-ed in, so false
 * leaves an earlier true standing.
 */
namespace Trivo.Game.Core;

public sealed class SetGameSettings(int targetFrameRate = 60, bool multiTouchEnabled = false, bool neverSleep = true) : Component
{
    protected override void Awake()
    {
        Device.State.TargetFrameRate = targetFrameRate;
        Device.State.MultiTouchEnabled = multiTouchEnabled;
        Device.State.NeverSleep |= neverSleep;
    }
}
