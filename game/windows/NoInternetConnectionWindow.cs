namespace Game.Scripts.Windows;

/// <summary>Tells the player that the internet cannot be reached; its button closes it.</summary>
public sealed class NoInternetConnectionWindow : NoticeWindow<NoInternetConnectionWindow>
{
}
