-- A player gets a row with their first puzzle.
CREATE TABLE crosswords (
    player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    level     INTEGER NOT NULL DEFAULT 1,
    puzzle    TEXT, -- as it was sent for this level; the client's saved progress only fits that very puzzle
    solved_at TEXT
) STRICT;
