namespace Lashfrog.Game.Audio;

/// <summary>Named sounds of the menus and screens, beside the frog's in the audio manager's table.</summary>
public static class MenuSounds
{
    public const string Click = "UI_Click";
    public const string Back = "UI_Back";
    public const string Whoosh = "UI_Whoosh";
    public const string Locked = "UI_Locked";
    public const string Finish = "UI_Finish";
    public const string Star = "UI_Star";
    public const string Record = "UI_Record";
}
