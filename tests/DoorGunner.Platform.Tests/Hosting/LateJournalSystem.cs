using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Tests.Core;

namespace DoorGunner.Platform.Tests.Hosting;

/// <summary>A second kind of journal system, for one made while the loop is stepping the others.</summary>
public sealed class LateJournalSystem(Engine engine, Journal journal, string name) : JournalSystem(engine, journal, name);
