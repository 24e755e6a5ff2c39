namespace Dravo.Authentication;

public enum AuthenticationPlatform
{
    Facebook = 1,
    AppleId = 2,
    PlayGames = 3,
}
