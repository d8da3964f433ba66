// Inside Tessel.Engine.Raylib the bare name "Raylib" means this namespace, so the native API gets a short alias.
global using RL = Raylib_cs.Raylib;
