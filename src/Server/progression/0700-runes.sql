-- A rune without a row is at level 0.
CREATE TABLE runes (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    rune      INTEGER NOT NULL,
    level     INTEGER NOT NULL CHECK (level >= 0),
    PRIMARY KEY (player_id, rune)
) STRICT, WITHOUT ROWID;
