global using Poplark.Frame;
global using Poplark.Platform;
global using CollectibleType = Story.Example.CollectibleType;
