namespace Tarnhold.Game.Meta;

/// <summary>How the player signs in; sent as "auth_mode" and stored by name under "LoggedInto". ruvo is never used.</summary>
public enum EAuthType : byte
{
    guest = 0,
    facebook = 1,
    google = 2,
    ruvo = 3,
}
