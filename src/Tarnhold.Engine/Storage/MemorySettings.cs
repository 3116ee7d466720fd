namespace Tarnhold.Engine.Storage;

/// <summary>Settings kept in memory only; used by tests.</summary>
public sealed class MemorySettings : SettingsStore
{
    protected override void Changed()
    {
    }
}
