using Managers;

namespace Data;

/// <summary>One on/off setting kept in the key/value store as 0 or 1.</summary>
public sealed class ToggleSettings
{
    public readonly string propertyName;
    public bool property;
    public Action<bool>? callback;

    public ToggleSettings(string propertyName, int defaultValue)
    {
        this.propertyName = propertyName;
        var store = GameContext.Current.Services.Store;
        if (!store.HasKey(propertyName))
        {
            property = defaultValue > 0;
            store.SetInt(propertyName, defaultValue);
            store.Save();
        }
        else
        {
            property = store.GetInt(propertyName) > 0;
        }
    }

    public bool Enabled => property;

    /// <summary>Flips the setting, tells the listener, and stores it.</summary>
    public void Toggle()
    {
        property = !property;
        callback?.Invoke(property);
        Store();
    }

    /// <summary>Stores a value without telling the listener.</summary>
    public void Set(bool value)
    {
        property = value;
        Store();
    }

    /// <summary>Replaces any earlier listener.</summary>
    public void AddSwitchCallback(Action<bool> value) => callback = value;

    private void Store()
    {
        var store = GameContext.Current.Services.Store;
        store.SetInt(propertyName, property ? 1 : 0);
        store.Save();
    }
}
