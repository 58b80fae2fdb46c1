/*
 * Adds one new presenter under the spawn point per reward, in order; earlier ones stay, so a
 * second call appends.
 */
namespace Trivo.Game.Ui;

public sealed class UserResourcesSpawner(Func<UserResourcePresenter> userResourcePresenterTemplate, Node spawnPoint) : Component
{
    public void Spawn(IEnumerable<ResourceChangeDto> rewards)
    {
        foreach (var reward in rewards)
            spawnPoint.Add(userResourcePresenterTemplate()).Set(reward);
    }
}
