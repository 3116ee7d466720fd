namespace Tarnhold.Game.UI;

/// <summary>Where templates are found by path ("WindowViews/LobbyView"); null when none lies there.</summary>
public interface ITemplateSource
{
    ViewTemplate? Load(string path);
}
