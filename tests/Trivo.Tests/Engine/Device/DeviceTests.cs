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
    public void Only_web_and_store_links_are_opened(string? address, bool opens)
    {
        Device.OpenUrl(address);
        Assert.Equal(opens ? 1 : 0, Host.Platform.Opened.Count);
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
