using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Cards;

/// <summary>
/// Loads the ability catalogue from the packaged file Assets/Data/{address}.json on a pool thread.
/// A missing or malformed file ends the load as failed, never as an exception on the frame thread.
/// </summary>
public sealed class AbilityContentFileSource : IAbilityContentSource
{
    private readonly string _folder;

    /// <param name="folder">The data folder; by default Assets/Data next to the application.</param>
    public AbilityContentFileSource(string? folder = null)
    {
        _folder = folder ?? Path.Combine(AppContext.BaseDirectory, "Assets", "Data");
    }

    public AssetLoad<AbilityContent> StartLoad(string address)
    {
        var load = new AssetLoad<AbilityContent>();
        // The address is ours ("AbilityContent"); refuse anything that could leave the data folder.
        if (address.Length == 0 || address.IndexOfAny(new[] { '/', '\\', '.' }) >= 0)
        {
            load.Fail(new ArgumentException("Not an asset address: " + address, nameof(address)));
            return load;
        }
        var path = Path.Combine(_folder, address + ".json");
        _ = Task.Run(async () =>
        {
            try
            {
                var json = await File.ReadAllTextAsync(path);
                load.Report(0.5f);
                load.Succeed(AbilityContentReader.Read(json));
            }
            catch (Exception e)
            {
                load.Fail(e);
            }
        });
        return load;
    }
}
