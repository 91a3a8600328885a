namespace Orchavel.Engine;

/// <summary>A message connection to a development editor.</summary>
public interface IEditorLink
{
    bool IsConnected { get; }

    void Send(Guid type, byte[] data);

    /// <summary>Replaces the handlers, which are called on the main thread. The first two receive the editor's id.</summary>
    void Listen(Action<int> onConnected, Action<int> onDisconnected, Action<Guid, byte[]> onMessage);
}
