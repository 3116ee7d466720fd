namespace Tarnhold.Game.Meta.Records;

public sealed class ChooseProgressResponse : MetaResponse<PlayerData>
{
}
