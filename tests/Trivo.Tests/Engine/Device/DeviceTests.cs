/*
 * Checks which addresses the device hands to the platform, and that the back key reads as pressed
 * for a single frame. An address that is not opened, whether filtered out or declined by the
 * platform, must raise LinkNotOpened.
 */
using Trivo.Engine.Devices;

namespace Trivo.Tests.Engine.Devices;

public sealed class DeviceTests : StageTest
{
    [Theory]
    [InlineData("https://example.org/terms?a=1", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("bazaar://details?id=game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData(@"C:\Windows\notepad.exe", false)]
    [InlineData(@"\\host\share\a.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_web_and_store_links_are_opened_and_any_other_is_told(string? address, bool opens)
    {
        var told = 0;
        Device.LinkNotOpened.Subscribe(() => told++);
        Device.OpenUrl(address);
        Host.Platform.OpensLinks = false;
        Device.OpenUrl("https://example.org");

        // The second, valid link reaches the platform but is declined, adding one to both counts:
        // a good address gives (2, 1), a bad one (1, 2).
        Assert.Equal((opens ? 2 : 1, opens ? 1 : 2), (Host.Platform.Opened.Count, told));
    }

    [Fact]
    public void The_back_key_lasts_one_frame()
    {
        Host.Press(Key.Back);
        Assert.True(Input.BackPressed);
        Host.Step();
        Assert.False(Input.BackPressed);
    }
}
