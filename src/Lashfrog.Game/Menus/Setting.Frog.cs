using Lashfrog.Game.Player;

namespace Lashfrog.Game.Menus;

// The joy type as the frog reads it.
public sealed partial class Setting : IFrogSetting
{
    bool IFrogSetting.AimsWithPointer => joyType == JoyType.Mouse;
}
