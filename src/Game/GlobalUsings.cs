// The rules' own namespaces, shared with every project that refers to them.
global using Corvanta.Tazmo.System.Environment;
global using Analytics;
global using Analytics.Events;
global using Corvanta.Tazmo.Achievments;
global using Corvanta.Tazmo.Framework;
global using Corvanta.Tazmo.SceneManagement;
global using Corvanta.Tazmo.Stats;
global using Corvanta.Tazmo.System;
global using Corvanta.Tazmo.System.AssetManagement;
global using Corvanta.Tazmo.System.Blades;
global using Corvanta.Tazmo.System.Inventory;
global using Corvanta.Tazmo.System.TimeSystem;
global using Corvanta.Tazmo.System.Hands;
global using Corvanta.Tazmo.System.VR;
