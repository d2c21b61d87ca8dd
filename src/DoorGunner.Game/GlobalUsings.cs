global using System.Numerics;
global using DoorGunner.Platform.Core;
global using DoorGunner.Platform.Hosting;
