namespace Game.Screens;

/// <summary>Which tutorial a <see cref="Tutorial"/> plays; its number is what the saved marker records.</summary>
public enum WhichTutorial
{
    MainMenu = 0,
    WeaponSelection = 1,
    LevelSelection = 2,
    GamePlay = 3,
}
