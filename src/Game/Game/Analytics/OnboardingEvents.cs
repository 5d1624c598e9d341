namespace Corvani;

/// <summary>The onboarding steps; the stored step only grows, <see cref="Finish"/> stores int maximum.</summary>
public enum OnboardingEvents
{
    Start = -1,
    MenuLoaded = 1,
    PlayPressed = 2,
    CampLoaded = 3,
    PlayerStartedMoving = 4,
    MinigamesPressed = 5,
    MinigameSelected = 6,
    FirstLocationLoaded = 7,
    FirstLocationCompleted = 8,
    FirstLocationExited = 9,
    SecondLocationLoaded = 10,
    SecondLocationCompleted = 11,
    SecondLocationExited = 12,
    Finish = -2,
}
