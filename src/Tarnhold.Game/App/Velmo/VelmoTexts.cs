/*
 * Looks up consent-screen captions by key in one of two in-memory tables, chosen by language code.
 * The lookup does not throw for an unknown key, so a screen can still be drawn when a text is
 * missing.
 */
namespace Tarnhold.Game.App.Velmo;

/// <summary>The kit's own texts for its consent screens, in English and Russian.</summary>
public static class VelmoTexts
{
    /// <summary>
    /// Keys are case-sensitive. Add each new key to both tables, since a lookup does not move from
    /// one to the other.
    /// </summary>
    private static readonly Dictionary<string, string> En = new(StringComparer.Ordinal)
    {
        ["AgeTitle"] = "Before you play",
        ["AgeQuestion"] = "How old are you?",
        ["AgeUnder"] = "Under 13",
        ["AgeAdult"] = "13 or older",
        ["AgreementTitle"] = "Privacy and data",
        ["AgreementText"] = "We store your game progress and send anonymous usage statistics to improve the game. We do not show personalised advertising. Do you agree?",
        ["Accept"] = "Accept",
        ["Decline"] = "Decline",
        ["Blocked"] = "Sorry, this game is not available to players under 13.",
        ["Declined"] = "The game cannot start without your agreement.",
        ["Failed"] = "The consent screen could not be completed: ",
        ["Retry"] = "Retry",
        ["Quit"] = "Quit",
    };

    private static readonly Dictionary<string, string> Ru = new(StringComparer.Ordinal)
    {
        ["AgeTitle"] = "Перед началом игры",
        ["AgeQuestion"] = "Сколько вам лет?",
        ["AgeUnder"] = "Меньше 13",
        ["AgeAdult"] = "13 или больше",
        ["AgreementTitle"] = "Конфиденциальность и данные",
        ["AgreementText"] = "Мы храним ваш игровой прогресс и отправляем анонимную статистику, чтобы улучшать игру. Мы не показываем персонализированную рекламу. Вы согласны?",
        ["Accept"] = "Принять",
        ["Decline"] = "Отклонить",
        ["Blocked"] = "К сожалению, игра недоступна игрокам младше 13 лет.",
        ["Declined"] = "Игра не может начаться без вашего согласия.",
        ["Failed"] = "Не удалось завершить экран согласия: ",
        ["Retry"] = "Повторить",
        ["Quit"] = "Выйти",
    };

    /// <summary>The text of <paramref name="key"/> for a language code ("ru" or anything else for English).</summary>
    public static string Get(string language, string key)
    {
        // The whole code is compared, ignoring case: "RU" picks Russian, while "ru-RU" gets
        // English.
        var table = string.Equals(language, "ru", StringComparison.OrdinalIgnoreCase) ? Ru : En;
        // A missing key comes back as its own text, so Get("ru", "Foo") returns "Foo" even if only
        // the English table has an entry for it.
        return table.TryGetValue(key, out var text) ? text : key;
    }
}
