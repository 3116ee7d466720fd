/*
 * Gathers string constants so that the code reading and the code writing a stored setting share
 * one spelling; changing the text of a key leaves any value already stored under the old text
 * unread.
 */
namespace Tarnhold.Game.App;

/// <summary>Names of the stored settings that start-up and sign-in read and write.</summary>
public static class StartUpKeys
{
    public const string Language = "Language";
    public const string NeedShowTournamentInfo = "NeedShowTournamentInfo";
    public const string InternetStatus = "InternetStatus";
    public const string InternetStatusInBattle = "InternetStatusInBattle";
    public const string BattleStatus = "BattleStatus";
    public const string BattleTime = "BattleTime";
    public const string LoggedInto = "LoggedInto";
    public const string SavedUUID = "SavedUUID";
    public const string RegistrationOmbrel = "RegistrationOmbrel";
    public const string InternetNormal = "internet_normal";
    public const string InternetLoss = "internet_loss";
}
