namespace Norvex;

/// <summary>A class with one instance, which is told once that it has been made.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
