/*
 * Shows one group of elements while hiding the other.
 */
namespace Trivo.Game.Ui;

public sealed class Lock(IReadOnlyList<Element> lockObjects, IReadOnlyList<Element> unlockObjects) : Component
{
    public void LockObject() => Show(locked: true);

    public void UnlockObject() => Show(locked: false);

    private void Show(bool locked)
    {
        lockObjects.SetActive(locked);
        // Set second, so an element in both lists follows this line.
        unlockObjects.SetActive(!locked);
    }
}
