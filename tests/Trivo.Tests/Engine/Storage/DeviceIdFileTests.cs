/*
 * Checks that LoadOrCreate gives each path its own id of 32 lowercase hex digits, creating a
 * missing folder and replacing unusable content, and that a second call reads the same ids back.
 */
using Trivo.Engine.Storage;

namespace Trivo.Tests.Engine.Storage;

public sealed class DeviceIdFileTests
{
    [Fact]
    public void The_id_is_stable_differs_between_devices_and_replaces_a_damaged_one()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["damaged"], "12ab");

        string[] paths = [folder["new/id"], folder["damaged"]];
        var ids = paths.Select(DeviceIdFile.LoadOrCreate).ToArray();

        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{32}$", id));
        Assert.Distinct(ids);
        Assert.Equal(ids, paths.Select(DeviceIdFile.LoadOrCreate));
    }
}
