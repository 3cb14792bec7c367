namespace Game;

/// <summary>The actions of the game's on-screen buttons, dispatched by <see cref="C_UIController.ClickAction"/>.</summary>
public enum E_Enums
{
    play = 0,
    quit = 1,
    returnbutton = 2,
    mapButton = 3,
    kassaButton = 4,
    printingButton = 5,
    USA = 6,
    Brazil = 7,
    England = 8,
    France = 9,
    Russia = 10,
    Egypt = 11,
    OAE = 12,
    Tanzania = 13,
    China = 14,
    India = 15,
    Japan = 16,
    Australia = 17,
    scaner = 18,
    player0 = 19,
    player1 = 20,
    player2 = 21,
    tilva = 22,
    rate = 23,
}
