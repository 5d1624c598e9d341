namespace NuvoKIDS;

/// <summary>Implemented by one class per package: passes the package's version list to the debug console.</summary>
public interface IOnPackageVersionAdd
{
    void OnPackageVersionAdd();
}
