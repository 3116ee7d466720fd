using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Meta;

// The paid name and avatar changes and the renewal of their prices. The price is taken locally
// before the server answers, but only once the request is queued, and it is given back when the
// server does not answer "ok".
public sealed partial class MetaPlayer
{
    public async Task RenewRenameCost()
    {
        var client = metaClient;
        NameChangeCost = client == null ? 0 : ToCost(await client.GetNameChangeCost());
    }

    public async Task RenewAvatarChangeCost()
    {
        var client = metaClient;
        AvatarChangeCost = client == null ? 0 : ToCost(await client.GetAvatarChangeCost());
    }

    /// <summary>Pays <see cref="NameChangeCost"/> and sets the new name; both are undone if the server refuses.</summary>
    public void SetNewUserName(string newName)
    {
        var client = metaClient;
        if (client == null)
            return;
        int cost = NameChangeCost;
        var oldName = playerName;
        GoldValue -= cost;
        playerName = newName;
        bool queued = client.SetNewName(newName, () =>
        {
            GoldValue += cost;
            if (playerName == newName)
                playerName = oldName;
        });
        if (!queued)
        {
            GoldValue += cost;
            playerName = oldName;
        }
    }

    /// <summary>
    /// Pays <see cref="AvatarChangeCost"/> and sets avatar <paramref name="id"/>: 0 is the social
    /// photo (99), n from 1 up is built-in avatar n − 1. Both are undone if the server refuses.
    /// </summary>
    public void SetNewUserAvatar(int id)
    {
        try
        {
            var client = metaClient;
            if (client == null)
                return;
            int newIndex;
            if (id != 0)
            {
                newIndex = id - 1;
            }
            else if (SocialUserData?.photo != null)
            {
                newIndex = SocialAvatarIndex;
            }
            else
            {
                Context.Log.Info("Facebook photo is lost!!!");
                return;
            }

            int cost = AvatarChangeCost;
            int oldIndex = avatarIndex;
            GoldValue -= cost;
            avatarIndex = newIndex;
            bool queued = client.SetNewAvatar(newIndex, () =>
            {
                GoldValue += cost;
                if (avatarIndex == newIndex)
                    avatarIndex = oldIndex;
            });
            if (!queued)
            {
                GoldValue += cost;
                avatarIndex = oldIndex;
            }
        }
        catch (Exception e)
        {
            Context.Log.Exception("MetaPlayer.SetNewUserAvatar", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.SetNewUserAvatar, e);
        }
    }

    /// <summary>A price as a whole number of gold, truncated toward zero; nothing (or nonsense) is 0.</summary>
    internal static int ToCost(double? cost)
    {
        if (cost is not { } c || double.IsNaN(c) || c <= int.MinValue || c >= int.MaxValue)
            return 0;
        return (int)Math.Truncate(c);
    }
}
