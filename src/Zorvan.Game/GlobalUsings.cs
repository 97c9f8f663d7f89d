global using Zorvan.Scenes;
