global using Poplark.Frame;
global using Poplark.Look;
global using Poplark.Meta;
global using Poplark.Platform;
global using CollectibleType = Story.Example.CollectibleType;
global using DataManager = Story.Example.DataManager;
