namespace Ostrel.Boot;

/// <summary>Marks a message of the <see cref="EventManager"/>.</summary>
public interface IEventMessage;
