namespace Jov.Engine.Application;

/// <summary>Hands an address to the system's web browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; called only with absolute http or https addresses.</summary>
    void Open(Uri address);
}
