/*
 * Keeps a pause flag; feeding and disposing it do nothing.
 */
namespace Frostivo.Desktop;

sealed class Speaker : IDisposable
{
    public bool IsPaused { get; set; }

    public void Feed() { }

    public void Dispose() { }
}
