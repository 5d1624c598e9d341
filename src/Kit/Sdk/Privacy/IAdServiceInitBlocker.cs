namespace NuvoKIDS;

/// <summary>Holds back the start of the ad networks while it answers true.</summary>
public interface IAdServiceInitBlocker
{
    bool ShouldBlock();
}
