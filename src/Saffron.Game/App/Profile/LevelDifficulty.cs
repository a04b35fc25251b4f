/*
 * Grades levels from 1; the enum's default value, 0, is no grade.
 */
namespace Saffron.Game.App.Profile;

public enum LevelDifficulty { Normal = 1, Hard = 2, SuperHard = 3 }
