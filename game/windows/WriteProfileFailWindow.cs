namespace Game.Scripts.Windows;

/// <summary>Tells the player that the progress could not be saved; its button closes it.</summary>
public sealed class WriteProfileFailWindow : NoticeWindow<WriteProfileFailWindow>
{
}
