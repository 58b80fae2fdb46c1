namespace Trivo.Game.Ui;

/// <summary>Tells, in whatever scene, of a change to the save that the disk did not take.</summary>
public sealed class UnwrittenSaveNotice(DamagedDataDialogs damagedData) : Component
{
    protected override void OnEnable() => WhileEnabled(Device.SaveData.ChangeNotWritten, damagedData.ShowUnwritten);

    /// <summary>
    /// A change that failed as the start-up ended was told in a scene that has gone since. The loading scene reads the save again
    /// first, which tells what is still unwritten.
    /// </summary>
    protected override void Start()
    {
        if (SceneSwitcher.CurrentScene != Scene.Loading && Device.SaveData is { HasUnwrittenChanges: true, WriteTrouble: { } trouble })
            damagedData.ShowUnwritten(trouble);
    }
}
