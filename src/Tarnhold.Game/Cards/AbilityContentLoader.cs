using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Cards;

/// <summary>
/// The resources loader's way to the ability catalogue: loads it from a source (by default the
/// packaged file), paints its icons and keeps it in <see cref="Config.AbilityContent"/>.
/// </summary>
public sealed class AbilityContentLoader : IAbilityContentLoader
{
    private readonly IAbilityContentSource _source;

    public AbilityContentLoader(IAbilityContentSource? source = null) => _source = source ?? new AbilityContentFileSource();

    public IAssetLoad StartLoad(string address) => _source.StartLoad(address);

    public void Keep(IAssetLoad load, Func<string, string>? localize, EngineContext context)
    {
        if (load is not AssetLoad<AbilityContent> { Result: { } content })
            throw new ArgumentException("Not a loaded ability catalogue.", nameof(load));
        // The table is read at the moment a text is shown, so a change of locale shows at once.
        content.Localize = localize ?? (key => StringTables.For(context).Get(AbilityContent.TableName, key));
        AbilityIconPainter.PaintIcons(content, context.Atlas);
        Config.AbilityContent = content;
    }
}
