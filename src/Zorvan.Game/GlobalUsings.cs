global using Zorvan.Core;
global using Zorvan.Presentation;
global using Zorvan.Scenes;
global using Zorvan.Services;
