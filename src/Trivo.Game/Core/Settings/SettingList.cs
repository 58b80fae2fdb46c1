using System.Text.Json;

namespace Trivo.Game.Core;

/// <summary>Key and value texts from the login reply, read as typed values. The first record of a key wins.</summary>
internal sealed class SettingList
{
    private readonly List<SettingDto> settings = [];

    public void Replace(IEnumerable<SettingDto> records)
    {
        settings.Clear();
        settings.AddRange(records);
    }

    public T GetValue<T>(string key, T defaultValue)
    {
        if (Find(key) is not { } setting)
            return defaultValue;
        if (typeof(T) == typeof(bool))
            setting.Value = setting.Value.ToLowerInvariant();
        return setting.Value is T text ? text : JsonSerializer.Deserialize<T>(setting.Value)!;
    }

    public void SetText(string key, string text)
    {
        if (Find(key) is { } setting)
            setting.Value = text;
        else
            settings.Add(new SettingDto { Key = key, Value = text });
    }

    private SettingDto? Find(string key) => settings.Find(setting => setting.Key == key);
}
