/*
 * Numbers three indicator kinds explicitly; an unset field reads as Music.
 */
namespace NuvoKIDS;

public enum IndicatorType
{
    Music = 0,
    Sounds = 1,
    Vibration = 2,
}
