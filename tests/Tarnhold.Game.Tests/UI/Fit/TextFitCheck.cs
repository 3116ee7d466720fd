using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI.Fit;

/// <summary>
/// Finds the labels of a window whose drawn text leaves its box: past its own rect, past the
/// drawn box it sits on (the nearest ancestor with an image), or under a picture drawn after it.
/// </summary>
public static class TextFitCheck
{
    /// <summary>Six-digit gold, as wide as a player's purse gets.</summary>
    public const string WidestNumber = "999999";

    /// <summary>The longest name a player may choose, in the widest letters of each language.</summary>
    public static string WidestName(string locale) => new(locale == StringTables.Russian ? 'Ш' : 'W', 16);

    /// <summary>
    /// Puts into every label the text it shows: its table entry (with the widest number for a
    /// number in it) or, for a label a view fills, the widest text of its kind from the tables.
    /// </summary>
    public static void Fill(GameObject root, StringTables tables)
    {
        var entries = TableEntries.For(tables.SelectedLocale);
        LayOutAsShown(root);
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
        {
            var localized = label.GameObject.GetComponent<LocalizedLabel>();
            if (localized != null)
            {
                label.Text = WithNumbers(tables.Get(localized.Table, localized.Key));
                continue;
            }
            if (label.Text.Length > 0)
            {
                label.Text = WithNumbers(label.Text);
                continue;
            }
            // Names, numbers and catalogue texts come from players, servers and data: views show them plain.
            var filler = Filler(root.Name, label.GameObject.Name, tables.SelectedLocale, entries);
            if (filler != null)
                label.SetPlainText(filler);
        }
    }

    // Parts a view sizes as it shows them: the battle's unit bar gives a side a count once its
    // share passes 5 %, so a counted segment is at least a twentieth of the bar wide.
    private static void LayOutAsShown(GameObject root)
    {
        var bar = root.Find("Upper/UnitBar");
        if (bar?.RectTransform == null)
            return;
        var size = bar.RectTransform.SizeDelta;
        foreach (var segment in bar.Children)
            segment.RectTransform!.SizeDelta = new Vector2(size.X / 20f, size.Y);
    }

    // The widest text a view puts into an empty label, told by the window and the label's name; null when not known.
    private static string? Filler(string window, string name, string locale, TableEntries entries)
    {
        bool playerRows = window.StartsWith("Rating", StringComparison.Ordinal) || window.StartsWith("TournamentTable", StringComparison.Ordinal);
        bool cards = window is "CardInfoPopupView" or "DescriptionCardView" or "RewardView" or "StoreView" or "BattleWindowView";
        if (Array.IndexOf(PlayerNames, name) >= 0 || (playerRows && name == "Name"))
            return WidestName(locale);
        if (cards && name is "Name" or "SecondName")
            return entries.Widest(static key => key.EndsWith("Name", StringComparison.Ordinal) && !key.StartsWith("Char", StringComparison.Ordinal) && key != "PlayerName");
        if (cards && name is "Description" or "SecondDescription")
            return entries.Widest(static key => key.EndsWith("Description", StringComparison.Ordinal));
        if (name is "Rarity" or "Class" or "Kind")
            return entries.Widest(static key => key.StartsWith("AbilityClass", StringComparison.Ordinal));
        if (name is "ChestName" or "ChestNameBack" || (window == "StoreView" && name == "Caption"))
            return entries.Widest(static key => key is "WoodenChest" or "SilverChest" or "GoldenChest" or "Gold");
        if (name is "Timer" or "timeForRewardText")
            return entries.Widest(static key => key is "HoursAndMinutes" or "MinutesAndSeconds", "99", "59");
        if (Array.IndexOf(SmallNumbers, name) >= 0 || name.StartsWith("current", StringComparison.Ordinal))
            return "99";
        if (window == "BattleWindowView" && name == "Count")
            return "999";
        if (name is "Position" or "Place")
            return "9999";
        if (Array.IndexOf(Numbers, name) >= 0)
            return WidestNumber;
        foreach (var word in NumberWords)
        {
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
                return WidestNumber;
        }
        return null;
    }

    private static readonly string[] PlayerNames = { "PlayerName", "playerName", "UserName", "NameText" };

    private static readonly string[] SmallNumbers = { "Level", "knightLevelCount", "nextKnightLevelCount", "availablePoints", "Day", "TimerCount", "PlayerLevel" };

    private static readonly string[] Numbers =
    {
        "Count", "Amount", "Quantity", "Value", "Counter", "Battles", "Wins", "FreeTalents", "SpentTalents",
        "offlineRewardValue", "offlineRewardUpgradeValue", "offlineRewardUpgradeValueDisabled", "countOfCriticalExperience",
    };

    private static readonly string[] NumberWords = { "Gold", "Coins", "Money", "Price", "Cost", "Gems", "Cups", "Rating", "Score" };

    private static string WithNumbers(string text)
    {
        for (int i = 0; i < 3; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", WidestNumber, StringComparison.Ordinal);
        return text;
    }

    /// <summary>One line per label whose text leaves its box: the label's path, what it leaves and the text.</summary>
    public static List<string> Overflows(GameObject root)
    {
        var failures = new List<string>();
        var order = new List<GameObject>();
        Walk(root, order);
        for (int i = 0; i < order.Count; i++)
        {
            var label = order[i].GetComponent<Label>();
            if (label == null || label.Text.Length == 0 || !label.Enabled)
                continue;
            var text = label.TextRect;
            if (text.Width <= 0f)
                continue;
            var world = WorldBounds(label.Rect, text);
            string? problem = null;
            if (!Inside(label.Rect.LocalRect, text))
                problem = "leaves its rect " + Size(label.Rect.LocalRect.Size) + " (text " + Size(text.Size) + ")";
            else if (Box(label.GameObject) is { } box && !Inside(box.Rect.WorldRect, world))
                problem = "leaves its box " + box.GameObject.Name;
            else if (label.GameObject.ActiveInHierarchy && CoveredBy(order, i, world) is { } cover)
                problem = "lies under " + cover.GameObject.Name + ", drawn after it";
            if (problem != null)
                failures.Add(Path(root, label.GameObject) + " " + problem + ": \"" + label.Text + "\"");
        }
        return failures;
    }

    // The objects in draw order: each parent before its children, children in order.
    private static void Walk(GameObject go, List<GameObject> order)
    {
        order.Add(go);
        foreach (var child in go.Children)
            Walk(child, order);
    }

    private static bool Inside(Rect box, Rect text)
    {
        const float Slack = 1f;
        return text.X >= box.X - Slack && text.XMax <= box.XMax + Slack && text.Y >= box.Y - Slack && text.YMax <= box.YMax + Slack;
    }

    private static Rect WorldBounds(RectTransform rt, Rect local)
    {
        var a = rt.TransformPoint(local.Min);
        var b = rt.TransformPoint(local.Max);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    // The drawn box a label sits on: its nearest ancestor with an image that shows. A label in a
    // masked area (a scrolled list) is cut by the mask and has no box of its own.
    private static Image? Box(GameObject go)
    {
        for (var p = go.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<RectMask>() != null)
                return null;
            var image = p.GetComponent<Image>();
            if (image != null && image.Enabled && image.Color.A > 0.05f && p.RectTransform != null && p.RectTransform.LocalRect.Width > 0)
                return image;
        }
        return null;
    }

    // A picture of the label's own group (a sibling or inside one) drawn after it, showing over
    // part of its text: a frame's rim, a badge, an icon.
    private static Image? CoveredBy(List<GameObject> order, int labelAt, Rect text)
    {
        var label = order[labelAt];
        for (int j = labelAt + 1; j < order.Count; j++)
        {
            var go = order[j];
            if (!go.ActiveInHierarchy || IsUnder(go, label) || !IsUnder(go, label.Parent!))
                continue;
            var image = go.GetComponent<Image>();
            if (image == null || !image.Enabled || Alpha(image) < 0.3f)
                continue;
            var rect = image.Rect.WorldRect;
            if (!rect.Overlaps(text))
                continue;
            if (ShowsOver(image, rect, text))
                return image;
        }
        return null;
    }

    private static bool IsUnder(GameObject go, GameObject ancestor)
    {
        for (var p = go.Parent; p != null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    private static float Alpha(Image image)
    {
        float alpha = image.Color.A;
        for (var go = image.GameObject; go != null; go = go.Parent)
        {
            var fade = go.GetComponent<FadeGroup>();
            if (fade != null)
                alpha *= fade.Alpha;
        }
        return alpha;
    }

    // Samples the text's box every few units; a sample where the picture is opaque is covered.
    private static bool ShowsOver(Image image, Rect rect, Rect text)
    {
        const float Step = 3f;
        float x0 = MathF.Max(rect.X, text.X), x1 = MathF.Min(rect.XMax, text.XMax);
        float y0 = MathF.Max(rect.Y, text.Y), y1 = MathF.Min(rect.YMax, text.YMax);
        if (x1 - x0 < 2f || y1 - y0 < 2f)
            return false;
        var sprite = image.Sprite;
        if (sprite == null)
            return true;
        var page = image.Context.Atlas.Pages[sprite.Page];
        for (float y = y0 + 1f; y < y1; y += Step)
        {
            for (float x = x0 + 1f; x < x1; x += Step)
            {
                int px = sprite.X + Math.Clamp((int)((x - rect.X) / rect.Width * sprite.Width), 0, sprite.Width - 1);
                int py = sprite.Y + Math.Clamp((int)((rect.YMax - y) / rect.Height * sprite.Height), 0, sprite.Height - 1);
                if (page.Pixels[(py * page.Width + px) * 4 + 3] > 128)
                    return true;
            }
        }
        return false;
    }

    private static string Size(Vector2 size) =>
        size.X.ToString("0", CultureInfo.InvariantCulture) + "×" + size.Y.ToString("0", CultureInfo.InvariantCulture);

    private static string Path(GameObject root, GameObject go)
    {
        var names = new List<string>();
        for (var p = go; p != null && p != root.Parent; p = p.Parent)
            names.Add(p.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
