using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rating;

/// <summary>The global rating: the player's own block and the first rows of the list, pictures filled in row by row.</summary>
public class RatingWindowVM : ViewModelBase<RatingWindowView>
{
    /// <summary>The avatar id that stands for a picture at a web address.</summary>
    public const int SocialAvatarId = 99;

    private int _loads;

    public RatingWindowVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The avatar loading of the last list, for tests; done when it has ended.</summary>
    public Task AvatarLoading { get; private set; } = Task.CompletedTask;

    public void InitWindow(Sprite? pAvatar, string pName, string pRating) => view?.InitWindow(pAvatar, pName, pRating);

    /// <summary>
    /// Fills the rows in order (a row is the player's own when its place equals the own place) and
    /// scrolls to the own row. Rows beyond the template's are left out; rows the answer lacks keep
    /// what they showed.
    /// </summary>
    public void UpdateRatingList(ViewsHelper.RatingRowStruct[] ratingRowStructs, ViewsHelper.RatingRowStruct selfPosition)
    {
        if (view == null)
            return;
        int own = ParseOrZero(selfPosition.position);
        view.SetPlayerPosition(own);
        var rows = view.listOfRatingRow;
        int count = Math.Min(ratingRowStructs.Length, rows.Count);
        for (int i = 0; i < count; i++)
        {
            var r = ratingRowStructs[i];
            rows[i].InitRatingRowWithoutAvatar(r.uriOfAvatar ?? string.Empty, r.idOfAvatar, r.name ?? string.Empty, r.position ?? string.Empty,
                r.rating ?? string.Empty, string.Equals(r.position, selfPosition.position, StringComparison.Ordinal));
        }
        // A row's height is the list's height over its row views: the answer may hold fewer rows than the list.
        view.MoveToPlayerRecord(rows.Count, own);
        int load = ++_loads;
        AvatarLoading = LoadAvatars(load, count);
    }

    private static int ParseOrZero(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private async Task LoadAvatars(int load, int count)
    {
        var rows = view!.listOfRatingRow;
        for (int i = 0; i < count && load == _loads; i++)
        {
            var row = rows[i];
            if (row.Id != SocialAvatarId)
            {
                var avatars = gameCore?.metaPlayer?.avatars;
                if (avatars != null && row.Id >= 0 && row.Id < avatars.Count)
                    row.InitAvatar(avatars[row.Id]);
                continue;
            }
            var texture = gameCore == null ? null : await gameCore.GetRemoteTexture(row.Uri, row.Id);
            if (texture != null && load == _loads)
                row.InitAvatar(texture);
        }
    }

    protected override void OnEngage()
    {
        if (gameCore != null)
            AppAnalytics.RatingScreen(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        if (view != null)
            view.OnClickBackButton += GoToLobby;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBackButton -= GoToLobby;
        view.MoveToUpRecord();
    }

    public void GoToLobby() => gameCore?.ReturnToLobby();
}
